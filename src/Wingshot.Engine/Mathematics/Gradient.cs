using System;
using System.Linq;

namespace Wingshot.Engine.Mathematics;

/// <summary>A colour (its alpha is ignored) at a time in [0, 1] of a <see cref="Gradient"/>.</summary>
public readonly record struct GradientColorKey(Color color, float time);

/// <summary>An alpha at a time in [0, 1] of a <see cref="Gradient"/>.</summary>
public readonly record struct GradientAlphaKey(float alpha, float time);

/// <summary>
/// Colour over a time from 0 to 1, blended linearly between keys; colour and alpha have keys of
/// their own. Before the first key and after the last the end keys hold. White until keys are set.
/// </summary>
public sealed class Gradient
{
    private GradientColorKey[] colors = [new(Color.White, 0f), new(Color.White, 1f)];
    private GradientAlphaKey[] alphas = [new(1f, 0f), new(1f, 1f)];

    /// <summary>A copy of the colour keys in time order.</summary>
    public GradientColorKey[] colorKeys => (GradientColorKey[])colors.Clone();

    /// <summary>A copy of the alpha keys in time order.</summary>
    public GradientAlphaKey[] alphaKeys => (GradientAlphaKey[])alphas.Clone();

    /// <summary>Replaces all keys; each list needs at least one key and may come in any order.</summary>
    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        if (colorKeys.Length == 0 || alphaKeys.Length == 0)
        {
            throw new ArgumentException("A gradient needs at least one colour key and one alpha key.");
        }

        // Stable sorts: two keys at one time make a hard edge in the order given.
        colors = colorKeys.OrderBy(static k => k.time).ToArray();
        alphas = alphaKeys.OrderBy(static k => k.time).ToArray();
    }

    /// <summary>The colour at <paramref name="time"/>, clamped to [0, 1].</summary>
    public Color Evaluate(float time)
    {
        time = Mathf.Clamp01(time);
        var color = SampleColor(time);
        return new Color(color.r, color.g, color.b, SampleAlpha(time));
    }

    private Color SampleColor(float time)
    {
        if (time <= colors[0].time)
        {
            return colors[0].color;
        }

        for (var i = 1; i < colors.Length; i++)
        {
            if (time <= colors[i].time)
            {
                var from = colors[i - 1];
                var to = colors[i];
                return Color.Lerp(from.color, to.color, Mathf.InverseLerp(from.time, to.time, time));
            }
        }

        return colors[^1].color;
    }

    private float SampleAlpha(float time)
    {
        if (time <= alphas[0].time)
        {
            return alphas[0].alpha;
        }

        for (var i = 1; i < alphas.Length; i++)
        {
            if (time <= alphas[i].time)
            {
                var from = alphas[i - 1];
                var to = alphas[i];
                return Mathf.Lerp(from.alpha, to.alpha, Mathf.InverseLerp(from.time, to.time, time));
            }
        }

        return alphas[^1].alpha;
    }
}
