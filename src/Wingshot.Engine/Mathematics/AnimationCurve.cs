using System;
using System.Linq;

namespace Wingshot.Engine.Mathematics;

/// <summary>One key of an <see cref="AnimationCurve"/>: a value at a time and the slopes into and out of it.</summary>
public struct Keyframe
{
    /// <summary>A key with flat tangents.</summary>
    public Keyframe(float time, float value)
        : this(time, value, 0f, 0f)
    {
    }

    /// <summary>A key with the given slopes (value per unit of time) arriving and leaving.</summary>
    public Keyframe(float time, float value, float inTangent, float outTangent)
    {
        this.time = time;
        this.value = value;
        this.inTangent = inTangent;
        this.outTangent = outTangent;
    }

    public float time { get; set; }

    public float value { get; set; }

    /// <summary>Slope of the curve arriving at this key. An infinite slope makes the segment before it a step.</summary>
    public float inTangent { get; set; }

    /// <summary>Slope of the curve leaving this key. An infinite slope makes the segment after it a step.</summary>
    public float outTangent { get; set; }
}

/// <summary>What a curve does with times before its first key or after its last.</summary>
public enum WrapMode
{
    /// <summary>Holds the value of the nearest end key.</summary>
    Clamp,

    /// <summary>Repeats the keyed range.</summary>
    Loop,

    /// <summary>Plays the keyed range forwards, then backwards, and so on.</summary>
    PingPong,
}

/// <summary>
/// A value over time: keys joined by cubic Hermite segments shaped by their tangents. Evaluation
/// allocates nothing, so curves can be sampled every frame.
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] sorted;

    /// <summary>A curve through <paramref name="keys"/>, in any order.</summary>
    public AnimationCurve(params Keyframe[] keys) => sorted = SortByTime(keys);

    /// <summary>A copy of the keys in time order; assigning replaces them all.</summary>
    public Keyframe[] keys
    {
        get => (Keyframe[])sorted.Clone();
        set => sorted = SortByTime(value);
    }

    /// <summary>The number of keys.</summary>
    public int length => sorted.Length;

    /// <summary>What happens before the first key.</summary>
    public WrapMode preWrapMode { get; set; } = WrapMode.Clamp;

    /// <summary>What happens after the last key.</summary>
    public WrapMode postWrapMode { get; set; } = WrapMode.Clamp;

    /// <summary>A straight line from (t0, v0) to (t1, v1); a single constant key when t0 equals t1.</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        if (t0 == t1)
        {
            return new AnimationCurve(new Keyframe(t0, v1));
        }

        var slope = (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>The value <paramref name="value"/> from t0 to t1.</summary>
    public static AnimationCurve Constant(float t0, float t1, float value) =>
        new(new Keyframe(t0, value), new Keyframe(t1, value));

    /// <summary>From (t0, v0) to (t1, v1), starting and ending with zero slope (a smooth step).</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        t0 == t1 ? new AnimationCurve(new Keyframe(t0, v1)) : new AnimationCurve(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>Inserts a key in time order and returns its index, or −1 when a key already sits at that time.</summary>
    public int AddKey(Keyframe key)
    {
        var index = 0;
        while (index < sorted.Length && sorted[index].time < key.time)
        {
            index++;
        }

        if (index < sorted.Length && sorted[index].time == key.time)
        {
            return -1;
        }

        var grown = new Keyframe[sorted.Length + 1];
        Array.Copy(sorted, grown, index);
        grown[index] = key;
        Array.Copy(sorted, index, grown, index + 1, sorted.Length - index);
        sorted = grown;
        return index;
    }

    /// <summary>Inserts a key with flat tangents; see <see cref="AddKey(Keyframe)"/>.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>The curve's value at <paramref name="time"/>: 0 with no keys, constant with one.</summary>
    public float Evaluate(float time)
    {
        var count = sorted.Length;
        if (count == 0)
        {
            return 0f;
        }

        if (count == 1)
        {
            return sorted[0].value;
        }

        var start = sorted[0].time;
        var span = sorted[count - 1].time - start;
        if (time < start)
        {
            time = Wrap(time, preWrapMode, start, span);
        }
        else if (time > start + span)
        {
            time = Wrap(time, postWrapMode, start, span);
        }

        // Binary search for the segment [lo, hi] that holds the time.
        var lo = 0;
        var hi = count - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (sorted[mid].time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        return Hermite(sorted[lo], sorted[hi], time);
    }

    private static float Wrap(float time, WrapMode mode, float start, float span)
    {
        if (span <= 0f)
        {
            return start;
        }

        return mode switch
        {
            WrapMode.Loop => start + Mathf.Repeat(time - start, span),
            WrapMode.PingPong => start + Mathf.PingPong(time - start, span),
            _ => Mathf.Clamp(time, start, start + span),
        };
    }

    private static float Hermite(Keyframe a, Keyframe b, float time)
    {
        var dt = b.time - a.time;
        if (dt <= 0f || time >= b.time)
        {
            return b.value;
        }

        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent))
        {
            return a.value;
        }

        var s = (time - a.time) / dt;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = (2f * s3) - (3f * s2) + 1f;
        var h10 = s3 - (2f * s2) + s;
        var h01 = (-2f * s3) + (3f * s2);
        var h11 = s3 - s2;
        return (h00 * a.value) + (h10 * dt * a.outTangent) + (h01 * b.value) + (h11 * dt * b.inTangent);
    }

    // A stable sort, so keys given at the same time keep their order.
    private static Keyframe[] SortByTime(Keyframe[] keys) => keys.OrderBy(static k => k.time).ToArray();
}
