using Wingshot.Engine.Rendering;
using Wingshot.Game.Content.Guns;
using Wingshot.Game.Round;

namespace Wingshot.Game.Content;

internal sealed partial class HuntSceneBuilder
{
    /// <summary>The player's gun, on its holder under the camera with its controls on the HUD, and the round's counts of its shots.</summary>
    private RoundStatistics BuildWeapon(Camera camera, HuntHud hud, BirdsGenerator spawner)
    {
        var gun = GunRig.Build(Context, camera, hud.Canvas, hud.ScorePoint);

        // The round's counts live with the spawner, which the dying birds already report to.
        var statistics = spawner.gameObject.AddComponent<RoundStatistics>();
        statistics.gun = gun;
        spawner.statistics = statistics;
        return statistics;
    }
}
