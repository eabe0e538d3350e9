using Wingshot.Engine.Core;
using Wingshot.Engine.Input;

namespace Wingshot.Game.Weapons;

/// <summary>
/// Keyboard and mouse for the gun away from a phone: a click on the scene (not on a button) fires a
/// single-shot gun, Space fires, R reloads, C recentres the view. Automatic guns need nothing here: the
/// gun system fires them while the pointer is held. The on-screen buttons keep working alongside.
/// </summary>
public sealed class DesktopGunControls : Behaviour
{
    private GunSystem gun = null!;
    private GunSoundCues? cues;

    protected override void Start()
    {
        gun = GetComponent<GunSystem>()!;
        cues = GetComponent<GunSoundCues>();
    }

    protected override void Update()
    {
        if (Input.isMobilePlatform)
        {
            return;
        }

        var clickedScene = Input.GetMouseButtonDown(0) && !world.UI.IsPointerOverUI && !gun.currentGunData!.isAutoGun;
        if (clickedScene || Input.GetKeyDown(Key.Space))
        {
            cues?.TriggerPulled();
            gun.SingleShoot();
        }

        if (Input.GetKeyDown(Key.R))
        {
            gun.CallToReload();
        }

        if (Input.GetKeyDown(Key.C) && IsAlive(GyroCamera.instance))
        {
            GyroCamera.instance!.Recentre();
        }
    }
}
