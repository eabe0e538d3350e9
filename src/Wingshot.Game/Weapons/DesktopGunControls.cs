using Wingshot.Engine.Core;
using Wingshot.Game.Round;
using Wingshot.Game.Settings;

namespace Wingshot.Game.Weapons;

/// <summary>
/// Keyboard, mouse and gamepad for the gun away from a phone, through the player's bindings: fire
/// (by default the left button on the scene, not on a button, or Space; the right trigger), reload
/// (right button or R; X) and recentre (C; Y). An automatic gun fires while fire is held, which the
/// gun system reads itself. The on-screen buttons keep working alongside. Nothing here answers
/// while the hunt is paused or its round is over.
/// </summary>
public sealed class DesktopGunControls : Behaviour
{
    private GunSystem gun = null!;
    private GunSoundCues? cues;
    private GameControls controls = null!;

    protected override void Start()
    {
        gun = GetComponent<GunSystem>()!;
        cues = GetComponent<GunSoundCues>();
        controls = GameContext.For(world).Controls;
    }

    protected override void Update()
    {
        // Under a pause or an end-of-round panel the keys belong to the panel, not to the gun.
        if (Input.isMobilePlatform || Time.timeScale == 0f || RoundState.IsOver(world))
        {
            return;
        }

        // A press on a button is the button's, not a shot.
        if (!gun.currentGunData!.isAutoGun && controls.IsDown(GameAction.Fire) && !PressIsOnInterface())
        {
            cues?.TriggerPulled();
            gun.SingleShoot();
        }

        if (controls.IsDown(GameAction.Reload) && !PressIsOnInterface())
        {
            gun.CallToReload();
        }

        if (controls.IsDown(GameAction.Recentre))
        {
            GyroCamera.For(world)?.Recentre();
        }
    }

    private bool PressIsOnInterface() => Input.GetMouseButtonDown(0) && world.UI.PointerDownHandledByUI;
}
