using System;
using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Content.Flow;

/// <summary>
/// Brings the house ad to life in real time (an ad plays on while the game is paused): its stat
/// bars fill in over the first second and its call to the shop pulses.
/// </summary>
internal sealed class HouseAdMotion : Behaviour
{
    public const float FillSeconds = 1f;
    private const float PulseSpeed = 4f;
    private const float PulseSize = 0.06f;

    private readonly List<(Image Bar, float Target)> bars = new();
    private float elapsed;

    public RectTransform? pulse;

    public void Add(Image bar, float target)
    {
        bar.fillAmount = 0f;
        bars.Add((bar, target));
    }

    protected override void Update()
    {
        elapsed += Time.unscaledDeltaTime;
        var eased = 1f - MathF.Pow(1f - Math.Clamp(elapsed / FillSeconds, 0f, 1f), 3f);
        foreach (var (bar, target) in bars)
        {
            bar.fillAmount = target * eased;
        }

        if (pulse is not null)
        {
            var scale = 1f + (PulseSize * MathF.Sin(elapsed * PulseSpeed));
            pulse.localScale = new Vector3(scale, scale, 1f);
        }
    }
}
