using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Game.Weapons;

namespace Wingshot.Game.Content.Guns;

/// <summary>
/// Tips the view up a little on a heavy gun's shot and lets it settle, without holding up the
/// game. The tip is a pitch about the camera's own X axis, taken off again before the next one
/// goes on, so the aim the player set is never moved for good. The screen-shake setting turns it off.
/// </summary>
internal sealed class CameraPunch : Behaviour
{
    /// <summary>Seconds the view takes to settle.</summary>
    public const float Seconds = 0.18f;

    private float applied;
    private float left;
    private float strength;

    /// <summary>The gun whose shots punch.</summary>
    public GunSystem gun { get; set; } = null!;

    /// <summary>The pitch now on the view, degrees (upward is negative about X).</summary>
    public float Applied => applied;

    protected override void Start() => gun.shotFired += Punch;

    protected override void OnDestroy() => gun.shotFired -= Punch;

    private void Punch()
    {
        var degrees = gun.currentGunData is { } data ? GunKick.For(data.gunObj).Punch : 0f;
        if (degrees > 0f && GameContext.For(world).PlayerSettings.Current.ScreenShake)
        {
            strength = degrees;
            left = Seconds;
        }
    }

    protected override void LateUpdate()
    {
        if (left <= 0f && applied == 0f)
        {
            return;
        }

        left = System.MathF.Max(0f, left - Time.deltaTime);
        var t = left / Seconds;
        var next = -strength * t * t;
        transform.rotation *= Rotation.AngleAxis(next - applied, Rotation.Right);
        applied = next;
    }
}
