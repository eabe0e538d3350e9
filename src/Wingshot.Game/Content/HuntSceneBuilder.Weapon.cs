using System.Linq;
using System.Numerics;
using Wingshot.Game.Content.Guns;
using Wingshot.Game.Content.Hud;
using Wingshot.Game.Hud;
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

    /// <summary>The player's gun, on its holder under the main camera.</summary>
    public GunSystem Gun { get; private set; } = null!;

    /// <summary>The mark over the crosshair when a shot hits a bird.</summary>
    public HitMarker HitMarker { get; private set; } = null!;

    /// <summary>The arrows toward birds out of view, and the round-start cue.</summary>
    public OffscreenArrows Arrows { get; private set; } = null!;

    partial void BuildWeapon()
    {
        Gun = GunRig.Build(Context, MainCamera, HudCanvas, ScorePoint);

        // The cues move every frame; on a canvas of their own that takes no pointer, the HUD's
        // buttons are not hit-tested again each time they do.
        var cueCanvas = new UiCanvas { Name = "Aim Cues", SortingOrder = AimCueSortingOrder }.Build();
        cueCanvas.ignoresPointer = true;
        HitMarker = AimCues.Marker(cueCanvas.transform);
        Gun.hitBird += HitMarker.Show;

        var cues = FlightCentres.Select((c, i) => i == 0 ? c.position + new Vector3(0f, 0f, SwingCueReach) : c.position);
        Arrows = AimCues.Arrows(cueCanvas.transform, cues);
        Arrows.spawner = Spawner;

        // The round's counts live with the spawner, which the dying birds already report to.
        var statistics = Spawner.gameObject.AddComponent<RoundStatistics>();
        statistics.gun = Gun;
        Spawner.statistics = statistics;
    }
}
