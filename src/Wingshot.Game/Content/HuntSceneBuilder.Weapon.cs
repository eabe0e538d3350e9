using System.Linq;
using System.Numerics;
using Wingshot.Game.Content.Guns;
using Wingshot.Game.Content.Hud;
using Wingshot.Game.Round;
using Wingshot.Game.Ui;
using Wingshot.Game.Weapons;

namespace Wingshot.Game.Content;

internal sealed partial class HuntSceneBuilder
{
    // The swinging flights of centre 0 pass ahead of the player at about this distance.
    private const float SwingCueReach = 22f;

    // Over the HUD, under the round's panels.
    private const int AimCueSortingOrder = 1;

    /// <summary>
    /// The player's gun on its holder under the camera, with its controls on the HUD; the aim cues
    /// (hit mark, arrows toward birds out of view); and the round's counts of the gun's shots.
    /// </summary>
    private HuntWeapon BuildWeapon(HuntStage stage, HuntHud hud, BirdsGenerator spawner)
    {
        var gun = GunRig.Build(Context, stage.Camera, hud.Canvas, hud.ScorePoint);

        // The cues move every frame; on a canvas of their own that takes no pointer, the HUD's
        // buttons are not hit-tested again each time they do.
        var cueCanvas = new UiCanvas { Name = "Aim Cues", SortingOrder = AimCueSortingOrder }.Build(Scene);
        cueCanvas.ignoresPointer = true;
        var hitMarker = AimCues.Marker(cueCanvas.transform);
        gun.hitBird += hitMarker.Show;

        var cues = stage.FlightCentres.Select((c, i) => i == 0 ? c.position + new Vector3(0f, 0f, SwingCueReach) : c.position);
        var arrows = AimCues.Arrows(cueCanvas.transform, cues);
        arrows.spawner = spawner;

        // The round's counts live with the spawner, which the dying birds already report to.
        var statistics = spawner.gameObject.AddComponent<RoundStatistics>();
        statistics.gun = gun;
        spawner.statistics = statistics;
        return new HuntWeapon(gun, statistics);
    }

    /// <param name="Gun">The player's gun.</param>
    /// <param name="Statistics">The round's counts: the gun's shots and hits, reloads and kills.</param>
    private sealed record HuntWeapon(GunSystem Gun, RoundStatistics Statistics);
}
