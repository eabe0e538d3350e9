using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.UI;
using Wingshot.Game.Weapons;

namespace Wingshot.Game.Content.Guns;

/// <summary>Flashes the ammunition label red twice when the trigger clicks on an empty magazine.</summary>
internal sealed class AmmoFlash : Behaviour
{
    /// <summary>Seconds the two flashes take.</summary>
    public const float Seconds = 0.5f;

    private static readonly Color warning = Color.FromHex("#FF5A4A");

    private Color rest;
    private float left;

    public Text label { get; set; } = null!;

    public GunSoundCues cues { get; set; } = null!;

    /// <summary>Whether a flash is running.</summary>
    public bool Flashing => left > 0f;

    protected override void Start()
    {
        rest = label.color;
        cues.dryFired += Flash;
    }

    protected override void OnDestroy() => cues.dryFired -= Flash;

    private void Flash() => left = Seconds;

    protected override void Update()
    {
        if (left <= 0f)
        {
            return;
        }

        left -= Time.deltaTime;

        // Two pulses: full red at a quarter and three quarters of the way.
        var phase = Mathf.Clamp01(1f - (left / Seconds));
        var pulse = System.MathF.Abs(System.MathF.Sin(phase * System.MathF.PI * 2f));
        label.color = left > 0f ? Color.Lerp(rest, warning, pulse) : rest;
    }
}
