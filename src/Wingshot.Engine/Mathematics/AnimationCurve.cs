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
/// A value over time: keys joined by cubic Hermite segments shaped by their tangents. Each segment
/// is kept as its cubic's coefficients, worked out when the keys change, so sampling one (every
/// frame, for every bird's wings) is a search and four multiply-adds. Evaluation allocates nothing.
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] sorted = [];
    private Segment[] segments = [];

    /// <summary>A curve through <paramref name="keys"/>, in any order.</summary>
    public AnimationCurve(params Keyframe[] keys) => SetKeys(SortByTime(keys));

    /// <summary>A copy of the keys in time order; assigning replaces them all.</summary>
    public Keyframe[] keys
    {
        get => (Keyframe[])sorted.Clone();
        set => SetKeys(SortByTime(value));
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
        SetKeys(grown);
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

        return segments[lo].Evaluate(time, sorted[hi].value);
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

    private void SetKeys(Keyframe[] keys)
    {
        sorted = keys;
        segments = new Segment[Math.Max(0, keys.Length - 1)];
        for (var i = 0; i < segments.Length; i++)
        {
            segments[i] = Segment.Between(keys[i], keys[i + 1]);
        }
    }

    // A stable sort, so keys given at the same time keep their order.
    private static Keyframe[] SortByTime(Keyframe[] keys) => keys.OrderBy(static k => k.time).ToArray();

    /// <summary>
    /// One Hermite segment as v(s) = ((c3·s + c2)·s + c1)·s + c0 over s = (t − start) / span: the
    /// basis h00·v0 + h10·span·m0 + h01·v1 + h11·span·m1 multiplied out once.
    /// </summary>
    private readonly struct Segment
    {
        private readonly float start;
        private readonly float end;
        private readonly float span;
        private readonly float c0;
        private readonly float c1;
        private readonly float c2;
        private readonly float c3;
        private readonly bool stepped;

        private Segment(float start, float end, float c0, float c1, float c2, float c3, bool stepped)
        {
            this.start = start;
            this.end = end;
            span = end - start;
            this.c0 = c0;
            this.c1 = c1;
            this.c2 = c2;
            this.c3 = c3;
            this.stepped = stepped;
        }

        public static Segment Between(Keyframe a, Keyframe b)
        {
            // An infinite tangent holds the start value up to the next key.
            var stepped = float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent);
            var span = b.time - a.time;
            var m0 = stepped ? 0f : span * a.outTangent;
            var m1 = stepped ? 0f : span * b.inTangent;
            var v0 = a.value;
            var v1 = b.value;
            return new Segment(
                a.time,
                b.time,
                v0,
                m0,
                (3f * (v1 - v0)) - (2f * m0) - m1,
                (2f * (v0 - v1)) + m0 + m1,
                stepped);
        }

        public float Evaluate(float time, float endValue)
        {
            if (span <= 0f || time >= end)
            {
                return endValue;
            }

            if (stepped)
            {
                return c0;
            }

            var s = (time - start) / span;
            return (((c3 * s) + c2) * s + c1) * s + c0;
        }
    }
}
