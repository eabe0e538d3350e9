using System;
using System.Globalization;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;
using Wingshot.Game.Data;
using Wingshot.Game.Round;
using Wingshot.Game.Shell;

namespace Wingshot.Game.Weapons;

/// <summary>
/// The gun's part of the HUD: the crosshair picture (the gun's own, or the shape, colour and size
/// the player chose), the shots label and the reload bar.
/// </summary>
public sealed class GunUIHandler : Behaviour
{
    // Magazines hold tens of shots; a label per count is kept up to this many, and built afresh above it.
    private const int MostCachedAmmoTexts = 1024;

    private GunSystem gunSystem = null!;
    private GunData gunData = null!;
    private BulletBasedGameplay? stock;
    private int shownShotsLeft = -1;
    private Settings.SettingsService? settings;
    private System.Numerics.Vector2 designedCrosshairSize;

    // One label per count of shots left, built the first time that count shows, so firing builds no text.
    private string?[] ammoTexts = [];

    /// <summary>Reads shots left " / " shots per magazine.</summary>
    public Text ammoUI { get; set; } = null!;

    /// <summary>Fills while a reload runs; empty otherwise.</summary>
    public Image reloadBar { get; set; } = null!;

    /// <summary>Shows the equipped gun's crosshair.</summary>
    public Image aimGraphic { get; set; } = null!;

    private static string AmmoText(int shotsLeft, int ammoCapacity, int bulletsPerShot) =>
        string.Create(CultureInfo.InvariantCulture, $"{shotsLeft} / {ShotsOf(ammoCapacity, bulletsPerShot)}");

    protected override void Start()
    {
        gunSystem = GetComponent<GunSystem>()!;
        gunData = gunSystem.currentGunData!;
        stock = BulletBasedGameplay.For(world);
        ammoTexts = new string?[Math.Min(ShotsOf(gunData.ammoCapacity, gunData.bulletsPerShot) + 1, MostCachedAmmoTexts)];
        reloadBar.fillAmount = 0f;
        gunSystem.gunReload += UpdateReloadBar;
        settings = GameContext.TryFor(world)?.PlayerSettings;
        designedCrosshairSize = aimGraphic.rectTransform.sizeDelta;
    }

    protected override void Update()
    {
        UpdateCrosshair(settings?.Current ?? Settings.PlayerSettings.Defaults);
        UpdateAmmoUI();
    }

    /// <summary>The crosshair kind a chosen shape draws; the gun's own design when the player keeps it.</summary>
    public static Crosshair CrosshairOf(Settings.CrosshairShape shape, Crosshair gunsOwn) => shape switch
    {
        Settings.CrosshairShape.Cross => Crosshair.Cross,
        Settings.CrosshairShape.Dot => Crosshair.Dot,
        Settings.CrosshairShape.Circle => Crosshair.Ring,
        _ => gunsOwn,
    };

    private void UpdateCrosshair(Settings.PlayerSettings chosen)
    {
        aimGraphic.enabled = chosen.CrosshairShape != Settings.CrosshairShape.None;
        var picture = gunSystem.assets.Crosshair(CrosshairOf(chosen.CrosshairShape, gunData.aimGraphic));
        if (!ReferenceEquals(aimGraphic.sprite, picture))
        {
            aimGraphic.sprite = picture;
        }

        aimGraphic.color = Settings.CrosshairColours.Of(chosen.CrosshairColour);
        var size = designedCrosshairSize * (chosen.CrosshairSize / 100f);
        if (aimGraphic.rectTransform.sizeDelta != size)
        {
            aimGraphic.rectTransform.sizeDelta = size;
        }
    }

    private static int ShotsOf(float rounds, int bulletsPerShot) => (int)(rounds / bulletsPerShot);

    private void UpdateAmmoUI()
    {
        // Whole shots in the magazine, cut toward zero; where a bullet stock limits the round, never
        // more than the stock still pays for. The text only changes with that number, so it is
        // rebuilt then and not every frame.
        var shotsLeft = ShotsOf(gunSystem.currentAmmoCount, gunData.bulletsPerShot);
        if (stock is not null)
        {
            shotsLeft = Math.Min(shotsLeft, Math.Max(stock.Remaining, 0));
        }

        if (shotsLeft != shownShotsLeft)
        {
            shownShotsLeft = shotsLeft;
            ammoUI.text = (uint)shotsLeft < (uint)ammoTexts.Length
                ? ammoTexts[shotsLeft] ??= Numerals.For(Input.IsArabic, AmmoText(shotsLeft, gunData.ammoCapacity, gunData.bulletsPerShot))
                : Numerals.For(Input.IsArabic, AmmoText(shotsLeft, gunData.ammoCapacity, gunData.bulletsPerShot));
        }
    }

    private void UpdateReloadBar() => reloadBar.fillAmount = 1f - (gunSystem.reloadDelay / gunData.reloadDuration);
}
