using System;
using System.Numerics;
using Wingshot.Engine.UI;
using Wingshot.Game.Ui;

namespace Wingshot.Game.Content.Guns;

/// <summary>
/// The gun's part of the hunt HUD on the 1280×720 reference canvas: the crosshair at the centre,
/// the shots label over the reload bar at the bottom centre, the round fire button at the bottom
/// right with the reload button and the calibrate button above it. Buttons carry icons
/// rather than words, so they read the same in both languages.
/// </summary>
internal sealed class GunHud
{
    public const string FireButtonName = "Fire Button";
    public const string ReloadButtonName = "Reload Button";
    public const string CalibrateButtonName = "Calibrate Button";
    public const string KeyHintsName = "Key Hints";
    public const string AmmoPanelName = "Ammo Panel";

    private const float Margin = 32f;

    // The bottom controls stay clear of the ad banner along the bottom edge.
    private const float BottomMargin = Margin + Flow.AdPanels.BannerHeight;
    private const float FireSize = 168f;
    private const float ReloadSize = 100f;
    private const float CalibrateSize = 84f;

    private GunHud(Image crosshair, Text ammo, Image reloadBar, Button fire, Button reload, Button calibrate, Text keyHints)
    {
        KeyHints = keyHints;
        Crosshair = crosshair;
        Ammo = ammo;
        ReloadBar = reloadBar;
        Fire = fire;
        Reload = reload;
        Calibrate = calibrate;
    }

    public Image Crosshair { get; }

    public Text Ammo { get; }

    public Image ReloadBar { get; }

    public Button Fire { get; }

    public Button Reload { get; }

    public Button Calibrate { get; }

    /// <summary>"R reload   P pause" beside the ammunition card, where the touch buttons are hidden.</summary>
    public Text KeyHints { get; }

    public static GunHud Build(Canvas canvas)
    {
        var root = canvas.transform;

        var crosshair = new UiImage { Name = "Crosshair", Size = new Vector2(56f, 56f) }.Build(root);

        var card = new UiPanel { Name = AmmoPanelName, Color = Theme.Glass, Radius = 22f, Anchor = Anchors.BottomCentre, Position = new Vector2(0f, -BottomMargin + 8f), Size = new Vector2(240f, 82f) }.Build(root).rectTransform;
        KeepClear.Mark(card, atEdge: true);
        var ammo = new UiLabel { Name = "Ammo Label", Bold = true, Anchor = Anchors.TopCentre, Position = new Vector2(0f, 8f), Size = new Vector2(220f, 42f) }.Build(card);

        var track = new UiPanel { Name = "Reload Track", Color = Theme.Track, Radius = 6f, Anchor = Anchors.BottomCentre, Position = new Vector2(0f, -16f), Size = new Vector2(196f, 12f) }.Build(card);
        var bar = new UiImage { Name = "Reload Bar", FillInset = 0f, Color = Theme.Primary, Shape = ImageShape.RoundedRectangle, Radius = 6f, Fill = FillMethod.Horizontal }.Build(track.transform);

        var round = new UiButton { Name = "Round", Shape = ImageShape.Circle, Style = ButtonStyle.Hud, Anchor = Anchors.BottomRight };
        var fire = (round with { Name = FireButtonName, Style = ButtonStyle.Fire, Icon = GunPictures.FireIcon(), Position = new Vector2(-Margin, -BottomMargin), Size = new Vector2(FireSize, FireSize) }).Build(root);
        var reload = (round with { Name = ReloadButtonName, Icon = GunPictures.ReloadIcon(), Position = new Vector2(-Margin - ((FireSize - ReloadSize) / 2f), -BottomMargin - FireSize - 20f), Size = new Vector2(ReloadSize, ReloadSize) }).Build(root);
        // One column over the fire button, so the cluster stays clear of the gun model beside it.
        var calibrate = (round with { Name = CalibrateButtonName, Icon = GunPictures.CalibrateIcon(), Position = new Vector2(-Margin - ((FireSize - CalibrateSize) / 2f), -BottomMargin - FireSize - 20f - ReloadSize - 16f), Size = new Vector2(CalibrateSize, CalibrateSize) }).Build(root);

        // Left of the card: the gun model takes the space to its right.
        var hints = new UiLabel
        {
            Name = KeyHintsName,
            FontSize = Theme.SmallSize,
            Color = Theme.Ink.WithAlpha(0.8f),
            Alignment = TextAnchor.MiddleRight,
            Anchor = Anchors.BottomCentre,
            Pivot = Anchors.BottomRight,
            Position = new Vector2(-136f, -BottomMargin + 8f - 24f),
            Size = new Vector2(300f, 34f),
        }.Build(root);
        return new GunHud(crosshair, ammo, bar, fire, reload, calibrate, hints);
    }

    /// <summary>Binds the three buttons to the gun.</summary>
    public void Bind(Action fire, Action reload, Action calibrate)
    {
        Fire.onClick.AddListener(fire);
        Reload.onClick.AddListener(reload);
        Calibrate.onClick.AddListener(calibrate);
    }
}
