using System.Globalization;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;
using Wingshot.Game.Data;

namespace Wingshot.Game.Weapons;

/// <summary>The gun's part of the HUD: the crosshair picture, the shots label and the reload bar.</summary>
public sealed class GunUIHandler : Behaviour
{
    private GunSystem gunSystem = null!;
    private GunData gunData = null!;
    private int shownShotsLeft = -1;

    // Magazines hold tens of shots; a label per count is kept up to this many, and built afresh above it.
    private const int MostCachedAmmoTexts = 1024;

    // One label per count of shots left, built the first time that count shows, so firing builds no text.
    private string?[] ammoTexts = [];

    /// <summary>Reads shots left " / " shots per magazine.</summary>
    public Text ammoUI { get; set; } = null!;

    /// <summary>Fills while a reload runs; empty otherwise.</summary>
    public Image reloadBar { get; set; } = null!;

    /// <summary>Shows the equipped gun's crosshair.</summary>
    public Image aimGraphic { get; set; } = null!;

    // Whole shots left and whole shots per magazine, each cut toward zero.
    private static string AmmoText(float rounds, int ammoCapacity, int bulletsPerShot) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{ShotsOf(rounds, bulletsPerShot)} / {ShotsOf(ammoCapacity, bulletsPerShot)}");

    protected override void Start()
    {
        gunSystem = GetComponent<GunSystem>()!;
        gunData = gunSystem.currentGunData!;
        ammoTexts = new string?[System.Math.Min(ShotsOf(gunData.ammoCapacity, gunData.bulletsPerShot) + 1, MostCachedAmmoTexts)];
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
        // The text only changes with the shots left, so it is rebuilt then and not every frame.
        var shotsLeft = ShotsOf(gunSystem.currentAmmoCount, gunData.bulletsPerShot);
        if (shotsLeft != shownShotsLeft)
        {
            shownShotsLeft = shotsLeft;
            ammoUI.text = (uint)shotsLeft < (uint)ammoTexts.Length
                ? ammoTexts[shotsLeft] ??= AmmoText(gunSystem.currentAmmoCount, gunData.ammoCapacity, gunData.bulletsPerShot)
                : AmmoText(gunSystem.currentAmmoCount, gunData.ammoCapacity, gunData.bulletsPerShot);
        }
    }

    private void UpdateReloadBar() => reloadBar.fillAmount = 1f - (gunSystem.reloadDelay / gunData.reloadDuration);
}
