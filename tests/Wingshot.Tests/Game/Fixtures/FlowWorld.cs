using Wingshot.Game.Data;
using Wingshot.Game.Platform;

namespace Wingshot.Tests.Game.Fixtures;

/// <summary>
/// A small world with an offline ad network whose loads finish as soon as the next frame starts,
/// as if its timer had fired between frames, and reach the game through the main-thread queue.
/// </summary>
internal sealed class FlowWorld : TestWorld
{
    public FlowWorld(int seed = 1, AdFillMode fill = AdFillMode.Always)
        : base(seed)
    {
        Ads = new OfflineAdNetwork(World, fill, World.MainThread.Post);
        Context.AdNetwork = Ads;
    }

    public OfflineAdNetwork Ads { get; }
}
