using Wingshot.Game.Content.Guns;
using Wingshot.Game.Round;
using Wingshot.Game.Weapons;

namespace Wingshot.Game.Content;

internal sealed partial class HuntSceneBuilder
{
    /// <summary>The player's gun, on its holder under the main camera.</summary>
    public GunSystem Gun { get; private set; } = null!;

    partial void BuildWeapon()
    {
        Gun = GunRig.Build(Context, MainCamera, HudCanvas, ScorePoint);

        // The round's counts live with the spawner, which the dying birds already report to.
        var statistics = Spawner.gameObject.AddComponent<RoundStatistics>();
        statistics.gun = Gun;
        Spawner.statistics = statistics;
    }
}
