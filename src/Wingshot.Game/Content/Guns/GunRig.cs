using System.Numerics;
using Wingshot.Engine.Animation;
using Wingshot.Engine.Audio;
using Wingshot.Engine.Rendering;
using Wingshot.Engine.UI;
using Wingshot.Game.Hud;
using Wingshot.Game.Weapons;

namespace Wingshot.Game.Content.Guns;

/// <summary>
/// Puts the player's gun into a hunting scene: the aiming camera on the main camera, the gun
/// holder at the lower right of the view with the gun components in their start order, and the
/// gun HUD bound to them.
/// </summary>
public static class GunRig
{
    /// <summary>Where the holder sits in the camera's frame: right of and below the line of sight.</summary>
    public static readonly Vector3 HolderPosition = new(0.17f, -0.19f, 0.5f);

    /// <summary>
    /// The holder's scale. The models are built at hand size; held this far out and this much
    /// smaller, the short guns show whole in the lower right and the long ones leave the frame at the
    /// bottom edge by their stocks, with the muzzle point scaled along.
    /// </summary>
    public const float HolderScale = 0.75f;

    public const string HolderName = "Gun Holder";

    public static GunSystem Build(GameContext context, Camera camera, Canvas hudCanvas, PointsDisplayHandler? scorePoint)
    {
        camera.gameObject.AddComponent<GyroCamera>();
        camera.gameObject.AddComponent<CameraFieldOfView>();

        var assets = new GunAssets(GunModels.Create(), GunEffects.MuzzleFlashes(), GunSounds.Shots(), GunPictures.Crosshairs());
        var holder = camera.gameObject.scene.Create(HolderName);
        holder.transform.SetParent(camera.transform, false);
        holder.transform.localPosition = HolderPosition;
        holder.transform.localScale = new Vector3(HolderScale);

        holder.AddComponent<GunSway>().rest = HolderPosition;
        var holderAnim = holder.AddComponent<Animator>();
        holderAnim.controller = GunAnimations.HolderController();
        holder.AddComponent<AudioSource>();

        // The start order matters: the gun system places the model (clearing the holder) before the
        // controller makes its muzzle point, and its reload routine runs before the bar's handler,
        // so the bar reads the step just taken and drops back to empty when a reload ends.
        var gun = holder.AddComponent<GunSystem>();
        gun.allGuns = context.Data.Guns;
        gun.assets = assets;
        gun.holderAnim = holderAnim;
        gun.groundEffect = GunEffects.GroundDust();
        gun.plumeEffect = GunEffects.FeatherPlume();
        gun.smokeEffect = GunEffects.SmokePuff();
        gun.scorePoint = scorePoint;
        holder.AddComponent<GunController>();
        holder.AddComponent<ShotEffectPrewarm>();

        var hud = GunHud.Build(hudCanvas);
        var display = holder.AddComponent<GunUIHandler>();
        display.ammoUI = hud.Ammo;
        display.reloadBar = hud.ReloadBar;
        display.aimGraphic = hud.Crosshair;

        var touch = hudCanvas.gameObject.AddComponent<TouchButtons>();
        touch.buttons.AddRange([hud.Fire.gameObject, hud.Reload.gameObject, hud.Calibrate.gameObject]);
        touch.keyHints = hud.KeyHints;

        var cues = holder.AddComponent<GunSoundCues>();
        cues.reloadClip = GunSounds.Reload();
        cues.dryFireClip = GunSounds.DryFire();
        holder.AddComponent<DesktopGunControls>();

        var flash = hud.Ammo.gameObject.AddComponent<AmmoFlash>();
        flash.label = hud.Ammo;
        flash.cues = cues;
        camera.gameObject.AddComponent<CameraPunch>().gun = gun;

        hud.Bind(
            fire: () =>
            {
                cues.TriggerPulled();
                gun.SingleShoot();
            },
            reload: gun.CallToReload,
            calibrate: () => GyroCamera.For(camera.world)?.Recentre());
        return gun;
    }
}
