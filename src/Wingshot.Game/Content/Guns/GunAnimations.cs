using Wingshot.Engine.Animation;
using Wingshot.Engine.Mathematics;
using Wingshot.Game.Weapons;

namespace Wingshot.Game.Content.Guns;

/// <summary>The state machines of the gun model (recoil and reload dip) and of the gun holder (reload tilt).</summary>
internal static class GunAnimations
{
    private const float DipSeconds = 0.25f;

    // The muzzle flash lights the gun for a few frames.
    private const float FlashSeconds = 0.06f;
    private const float FlashStrength = 0.55f;

    // How far the model drops and tips while reloading: far enough to read, not out of the frame.
    private const float DipDepth = -0.07f;
    private const float DipPitch = 20f;

    /// <summary>Idle, "Shoot" (the gun's own kick back and up, lit by its flash), "Reload" (the gun dips and tips) and the raise back.</summary>
    public static AnimatorController ModelController(GunKick kick)
    {
        var controller = new AnimatorController();
        controller.AddParameterTrigger(GunSystem.ShootTrigger);
        controller.AddParameterBool(GunSystem.ReloadParameter);

        var idle = controller.AddState("Idle", null);
        var shoot = controller.AddState("Shoot", new AnimationClip("Recoil", kick.Seconds, false)
            .AddCurve(string.Empty, AnimatedProperty.PositionZ, Kick(-kick.Back, kick.Seconds))
            .AddCurve(string.Empty, AnimatedProperty.RotationX, Kick(-kick.Pitch, kick.Seconds))
            .AddCurve(string.Empty, AnimatedProperty.Emission, new AnimationCurve(new(0f, FlashStrength), new(FlashSeconds, 0f))));
        var lowered = controller.AddState("Reload", new AnimationClip("Dip", DipSeconds, false)
            .AddCurve(string.Empty, AnimatedProperty.PositionY, AnimationCurve.EaseInOut(0f, 0f, DipSeconds, DipDepth))
            .AddCurve(string.Empty, AnimatedProperty.RotationX, AnimationCurve.EaseInOut(0f, 0f, DipSeconds, DipPitch)));
        var raise = controller.AddState("Raise", new AnimationClip("Raise", DipSeconds, false)
            .AddCurve(string.Empty, AnimatedProperty.PositionY, AnimationCurve.EaseInOut(0f, DipDepth, DipSeconds, 0f))
            .AddCurve(string.Empty, AnimatedProperty.RotationX, AnimationCurve.EaseInOut(0f, DipPitch, DipSeconds, 0f)));

        controller.AddTransition(idle, shoot).WhenTrigger(GunSystem.ShootTrigger);
        controller.AddTransition(shoot, shoot).WhenTrigger(GunSystem.ShootTrigger);
        controller.AddTransition(shoot, lowered).WhenBool(GunSystem.ReloadParameter, true);
        controller.AddTransition(shoot, idle).AfterExitTime();
        controller.AddTransition(idle, lowered).WhenBool(GunSystem.ReloadParameter, true);
        controller.AddTransition(lowered, raise).WhenBool(GunSystem.ReloadParameter, false);
        controller.AddTransition(raise, shoot).WhenTrigger(GunSystem.ShootTrigger);
        controller.AddTransition(raise, idle).AfterExitTime();
        return controller;
    }

    /// <summary>The holder rolls the gun inward while the reload runs, and back after.</summary>
    public static AnimatorController HolderController()
    {
        var controller = new AnimatorController();
        controller.AddParameterBool(GunSystem.ReloadParameter);
        var idle = controller.AddState("Idle", null);
        var tilted = controller.AddState("Reload", new AnimationClip("Tilt", DipSeconds, false)
            .AddCurve(string.Empty, AnimatedProperty.RotationZ, AnimationCurve.EaseInOut(0f, 0f, DipSeconds, 18f)));
        var back = controller.AddState("Back", new AnimationClip("Untilt", DipSeconds, false)
            .AddCurve(string.Empty, AnimatedProperty.RotationZ, AnimationCurve.EaseInOut(0f, 18f, DipSeconds, 0f)));
        controller.AddTransition(idle, tilted).WhenBool(GunSystem.ReloadParameter, true);
        controller.AddTransition(tilted, back).WhenBool(GunSystem.ReloadParameter, false);
        controller.AddTransition(back, tilted).WhenBool(GunSystem.ReloadParameter, true);
        controller.AddTransition(back, idle).AfterExitTime();
        return controller;
    }

    // Out fast, back slower: the shape of a recoil.
    private static AnimationCurve Kick(float peak, float seconds) =>
        new(new Keyframe(0f, 0f), new Keyframe(seconds * 0.2f, peak), new Keyframe(seconds, 0f));
}
