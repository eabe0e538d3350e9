using Wingshot.Game.Platform;

namespace Wingshot.Game;

public sealed partial class GameContext
{
    private ServiceClock? serviceClock;

    /// <summary>The timer of the offline services, on the world's unscaled clock.</summary>
    public ServiceClock ServiceClock => serviceClock ??= new ServiceClock(World);
}
