using Wingshot.Engine.Core;
using Wingshot.Engine.Input;
using Wingshot.Game.Round;

namespace Wingshot.Game.Weapons;

/// <summary>
/// Keyboard and mouse for the gun away from a phone: a click on the scene (not on a button) fires a
/// single-shot gun, Space fires, R reloads, C recentres the view. Automatic guns need nothing here: the
/// gun system fires them while the pointer is held. The on-screen buttons keep working alongside.
/// Nothing here answers while the hunt is paused or its round is over.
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
        // Under a pause or an end-of-round panel the keys belong to the panel, not to the gun.
        if (Input.isMobilePlatform || Time.timeScale == 0f || RoundState.IsOver())
        {
            return;
        }

        var clickedScene = Input.GetMouseButtonDown(0) && !world.UI.PointerDownHandledByUI && !gun.currentGunData!.isAutoGun;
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
