using System;
using System.Globalization;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;
using Wingshot.Game.Data;
using Wingshot.Game.Round;

namespace Wingshot.Game.Weapons;

/// <summary>The gun's part of the HUD: the crosshair picture, the shots label and the reload bar.</summary>
public sealed class GunUIHandler : Behaviour
{
    // Magazines hold tens of shots; a label per count is kept up to this many, and built afresh above it.
    private const int MostCachedAmmoTexts = 1024;

    private GunSystem gunSystem = null!;
    private GunData gunData = null!;
    private BulletBasedGameplay? stock;
    private int shownShotsLeft = -1;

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
        stock = BulletBasedGameplay.Instance;
        ammoTexts = new string?[Math.Min(ShotsOf(gunData.ammoCapacity, gunData.bulletsPerShot) + 1, MostCachedAmmoTexts)];
        reloadBar.fillAmount = 0f;
        GunSystem.gunReload += UpdateReloadBar;
    }

    protected override void Update()
    {
        var picture = gunSystem.assets.Crosshair(gunData.aimGraphic);
        if (!ReferenceEquals(aimGraphic.sprite, picture))
        {
            aimGraphic.sprite = picture;
        }

        UpdateAmmoUI();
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
                ? ammoTexts[shotsLeft] ??= AmmoText(shotsLeft, gunData.ammoCapacity, gunData.bulletsPerShot)
                : AmmoText(shotsLeft, gunData.ammoCapacity, gunData.bulletsPerShot);
        }
    }

    private void UpdateReloadBar() => reloadBar.fillAmount = 1f - (gunSystem.reloadDelay / gunData.reloadDuration);
}
