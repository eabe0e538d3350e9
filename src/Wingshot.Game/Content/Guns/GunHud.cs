using System;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Wingshot.Engine.UI;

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

    private const float Margin = 32f;

    // The bottom controls stay clear of the ad banner along the bottom edge.
    private const float BottomMargin = Margin + Flow.AdPanels.BannerHeight;
    private const float FireSize = 168f;
    private const float ReloadSize = 100f;
    private const float CalibrateSize = 84f;

    private static readonly Vector2 centre = new(0.5f, 0.5f);
    private static readonly Vector2 bottomCentre = new(0.5f, 1f);
    private static readonly Vector2 bottomRight = new(1f, 1f);
    private static readonly Color panel = new(0.05f, 0.06f, 0.08f, 0.5f);
    private static readonly Color barColor = Color.FromHex("#FFB23E");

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
        var root = (RectTransform)canvas.transform;

        var crosshair = Element("Crosshair", root).AddComponent<Image>();
        crosshair.rectTransform.Place(centre, centre, Vector2.Zero, new Vector2(56f, 56f));
        crosshair.raycastTarget = false;

        var card = Panel("Ammo Panel", root, panel);
        card.rectTransform.Place(bottomCentre, bottomCentre, new Vector2(0f, -BottomMargin + 8f), new Vector2(240f, 82f));
        card.cornerRadius = 22f;

        var ammo = Element("Ammo Label", card.rectTransform).AddComponent<Text>();
        ammo.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(220f, 42f));
        ammo.fontSize = 28;
        ammo.bold = true;
        ammo.color = Color.White;

        var track = Panel("Reload Track", card.rectTransform, new Color(1f, 1f, 1f, 0.18f));
        track.rectTransform.Place(bottomCentre, bottomCentre, new Vector2(0f, -16f), new Vector2(196f, 12f));
        track.cornerRadius = 6f;
        var bar = Panel("Reload Bar", track.rectTransform, barColor);
        bar.rectTransform.Stretch();
        bar.cornerRadius = 6f;
        bar.filled = true;
        bar.fillMethod = FillMethod.Horizontal;

        var fire = RoundButton(FireButtonName, root, new Vector2(-Margin, -BottomMargin), FireSize, new Color(0.86f, 0.22f, 0.16f, 0.88f), GunPictures.FireIcon());
        var reload = RoundButton(ReloadButtonName, root, new Vector2(-Margin - ((FireSize - ReloadSize) / 2f), -BottomMargin - FireSize - 20f), ReloadSize, panel, GunPictures.ReloadIcon());
        // One column over the fire button, so the cluster stays clear of the gun model beside it.
        var calibrate = RoundButton(CalibrateButtonName, root, new Vector2(-Margin - ((FireSize - CalibrateSize) / 2f), -BottomMargin - FireSize - 20f - ReloadSize - 16f), CalibrateSize, panel, GunPictures.CalibrateIcon());
        var hints = Element(KeyHintsName, root).AddComponent<Text>();
        // Left of the card: the gun model takes the space to its right.
        hints.rectTransform.Place(bottomCentre, bottomRight, new Vector2(-136f, -BottomMargin + 8f - 24f), new Vector2(300f, 34f));
        hints.fontSize = 20;
        hints.alignment = TextAnchor.MiddleRight;
        hints.color = new Color(1f, 1f, 1f, 0.8f);
        return new GunHud(crosshair, ammo, bar, fire, reload, calibrate, hints);
    }

    /// <summary>Binds the three buttons to the gun.</summary>
    public void Bind(Action fire, Action reload, Action calibrate)
    {
        Fire.onClick.AddListener(fire);
        Reload.onClick.AddListener(reload);
        Calibrate.onClick.AddListener(calibrate);
    }

    private static GameObject Element(string name, RectTransform parent)
    {
        var element = GameObject.CreateUI(name);
        element.transform.SetParent(parent, false);
        return element;
    }

    private static Image Panel(string name, RectTransform parent, Color color)
    {
        var image = Element(name, parent).AddComponent<Image>();
        image.shape = ImageShape.RoundedRectangle;
        image.color = color;
        image.raycastTarget = false;
        return image;
    }

    // A ring of light round a filled disc, and the icon on top; only the ring takes the pointer.
    private static Button RoundButton(string name, RectTransform parent, Vector2 position, float size, Color fill, Texture icon)
    {
        var ring = Element(name, parent).AddComponent<Image>();
        ring.shape = ImageShape.Circle;
        ring.color = new Color(1f, 1f, 1f, 0.35f);
        ring.rectTransform.Place(bottomRight, bottomRight, position, new Vector2(size, size));
        var button = ring.gameObject.AddComponent<Button>();

        var disc = Element("Disc", ring.rectTransform).AddComponent<Image>();
        disc.shape = ImageShape.Circle;
        disc.color = fill;
        disc.raycastTarget = false;
        disc.rectTransform.Stretch(size * 0.05f);

        var glyph = Element("Icon", ring.rectTransform).AddComponent<Image>();
        glyph.sprite = icon;
        glyph.raycastTarget = false;
        glyph.rectTransform.Place(centre, centre, Vector2.Zero, new Vector2(size * 0.56f, size * 0.56f));
        return button;
    }
}
