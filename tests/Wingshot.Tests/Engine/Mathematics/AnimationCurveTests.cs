/*
 * Checks what AnimationCurve.Evaluate returns between keys, outside the keyed range and for
 * degenerate key sets, and how AddKey keeps the keys in order. The tests build small curves whose
 * values can be worked out on paper, sample them and compare the results, mostly to five decimals.
 * Keyframe arguments are read here as time, value, incoming tangent, outgoing tangent, and the
 * expected numbers depend on that order. No state is shared between tests.
 */
using Wingshot.Engine.Mathematics;
using Xunit;

namespace Wingshot.Tests.Engine.Mathematics;

public class AnimationCurveTests
{
    /// <summary>
    /// A segment is straight when both its tangents equal its slope. From time 2 to 4 the value
    /// drops 5 over 2 seconds, so both are −2.5 and time 3 gives 2.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 2.5f)]
    [InlineData(1f, 5f)]
    [InlineData(2f, 5f)] // the flat middle key
    [InlineData(3f, 2.5f)]
    [InlineData(4f, 0f)]
    public void LinearSegmentsPassThroughTheirKeysInTimeOrder(float time, float expected)
    {
        // Keys given out of order; straight lines up, flat, then down.
        var curve = new AnimationCurve(
            new Keyframe(4f, 0f, -2.5f, -2.5f),
            new Keyframe(0f, 0f, 5f, 5f),
            new Keyframe(2f, 5f, 0f, -2.5f),
            new Keyframe(1f, 5f, 5f, 0f));

        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    /// <summary>
    /// At time 0.5 the segment fraction is 0.25, so h10 = 0.140625, h01 = 0.15625 and h11 =
    /// −0.046875. The sum is 0 + 0.5625 + 0.15625 + 0.09375 = 0.8125. Leaving out dt would halve
    /// both tangent terms.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.8125f)]
    [InlineData(1f, 1.25f)]
    [InlineData(2f, 1f)]
    public void HermiteSegmentFollowsTheTangentsScaledByTheSegmentLength(float time, float expected)
    {
        // Worked by hand: v = h00·v0 + h10·dt·m0 + h01·v1 + h11·dt·m1 with dt = 2, m0 = 2, m1 = −1.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(2f, 1f, -1f, 0f));

        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    /// <summary>
    /// With flat tangents at both ends the curve is 3t² − 2t³: at 0.25 that is 0.1875 − 0.03125 =
    /// 0.15625.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    public void EaseInOutIsASmoothStep(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time), 5);

    [Fact]
    public void DegenerateCurvesHaveDefinedValues()
    {
        // No keys give 0, and a single key gives its own value at any time, even far before it.
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
        Assert.Equal(7f, new AnimationCurve(new Keyframe(1f, 7f)).Evaluate(-10f));
        Assert.Equal(4f, AnimationCurve.Constant(0f, 1f, 4f).Evaluate(0.3f));
        // Start and end share time 2, so there is no span to divide by; the end value 9 must win.
        Assert.Equal(9f, AnimationCurve.Linear(2f, 1f, 2f, 9f).Evaluate(0f));

        // An infinite tangent steps: the segment holds its start value.
        var stepped = new AnimationCurve(new Keyframe(0f, 0f, 0f, float.PositiveInfinity), new Keyframe(1f, 1f));
        Assert.Equal(0f, stepped.Evaluate(0.99f));
        // The step is taken exactly at the later key's time, not after it.
        Assert.Equal(1f, stepped.Evaluate(1f));
    }

    [Fact]
    public void AddKeyInsertsInOrderAndRefusesASecondKeyAtTheSameTime()
    {
        var curve = AnimationCurve.Linear(0f, 0f, 2f, 2f);

        // AddKey returns the index where the key landed, or −1 when the time is taken. The final
        // Evaluate gives 5, not 6, which shows that a refused key leaves the old one in place.
        Assert.Equal(1, curve.AddKey(1f, 5f));
        Assert.Equal(-1, curve.AddKey(1f, 6f));
        Assert.Equal(3, curve.AddKey(new Keyframe(3f, 0f)));
        Assert.Equal(4, curve.length);
        Assert.Equal(new[] { 0f, 1f, 2f, 3f }, System.Array.ConvertAll(curve.keys, k => k.time));
        Assert.Equal(5f, curve.Evaluate(1f));
    }

    /// <summary>
    /// The range is 2 long. Looping 6.25 gives offset 5.25, less two ranges = 1.25. Ping-pong
    /// repeats every 4: 4.5 has offset 3.5, mirrored to 4 − 3.5 = 0.5.
    /// </summary>
    [Theory]
    // Keyed range [1, 3] on the line v = t − 1.
    [InlineData(WrapMode.Clamp, WrapMode.Clamp, 0f, 0f)]
    [InlineData(WrapMode.Clamp, WrapMode.Clamp, 5f, 2f)]
    [InlineData(WrapMode.Loop, WrapMode.Clamp, 0f, 1f)]
    [InlineData(WrapMode.Loop, WrapMode.Clamp, 5f, 2f)]
    [InlineData(WrapMode.Clamp, WrapMode.Loop, 3.5f, 0.5f)]
    [InlineData(WrapMode.Clamp, WrapMode.Loop, 6.25f, 1.25f)]
    [InlineData(WrapMode.Clamp, WrapMode.Loop, 0f, 0f)]
    [InlineData(WrapMode.PingPong, WrapMode.Clamp, -0.5f, 1.5f)]
    [InlineData(WrapMode.PingPong, WrapMode.Clamp, 0f, 1f)]
    [InlineData(WrapMode.Clamp, WrapMode.PingPong, 4.5f, 0.5f)]
    [InlineData(WrapMode.Clamp, WrapMode.PingPong, 5.5f, 0.5f)]
    [InlineData(WrapMode.Clamp, WrapMode.PingPong, 6f, 1f)]
    public void WrapModesApplyOnlyOnTheirSideOfTheKeys(WrapMode pre, WrapMode post, float time, float expected)
    {
        var curve = AnimationCurve.Linear(1f, 0f, 3f, 2f);
        curve.preWrapMode = pre;
        curve.postWrapMode = post;

        Assert.Equal(expected, curve.Evaluate(time), 5);
    }
}
