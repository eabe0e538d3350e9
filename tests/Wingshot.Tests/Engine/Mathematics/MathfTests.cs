/*
 * Checks the scalar helpers in Mathf by sampled values, and holds the scalar, vector and colour
 * Lerp to the same clamping rule.
 */
using System.Numerics;
using Wingshot.Engine.Mathematics;
using Xunit;

namespace Wingshot.Tests.Engine.Mathematics;

public sealed class MathfTests
{
    /// <summary>
    /// PingPong over 120 repeats every 240, also below zero. For 390 the remainder is 150, mirrored
    /// to 240 − 150 = 90, and less 60 gives 30.
    /// </summary>
    [Theory]
    [InlineData(0f, -60f)]
    [InlineData(60f, 0f)]
    [InlineData(120f, 60f)]
    [InlineData(180f, 0f)]
    [InlineData(240f, -60f)]
    [InlineData(-30f, -30f)]
    [InlineData(300f, 0f)]
    [InlineData(390f, 30f)]
    public void PingPongSwingsACentredAngleBackAndForth(float a, float expected) =>
        Assert.Equal(expected, Mathf.PingPong(a, 120f) - 60f, 4);

    [Theory]
    [InlineData(0f, 10f, 0.25f, 2.5f)]
    [InlineData(0f, 10f, -1f, 0f)]
    [InlineData(0f, 10f, 2f, 10f)]
    [InlineData(10f, 0f, 1.5f, 0f)]
    [InlineData(-4f, 4f, 0.5f, 0f)]
    public void LerpClampsTToTheSegment(float a, float b, float t, float expected)
    {
        Assert.Equal(expected, Mathf.Lerp(a, b, t), 5);
        // The vector is compared exactly, without a tolerance, so new rows need values that floats
        // can represent without rounding.
        Assert.Equal(new Vector3(expected, 0f, -expected), Vectors.Lerp(new Vector3(a, 0f, -a), new Vector3(b, 0f, -b), t));
        Assert.Equal(expected, Color.Lerp(new Color(a, 0f, 0f), new Color(b, 0f, 0f), t).r, 5);
    }

    [Fact]
    public void LerpUnclampedExtrapolates() => Assert.Equal(20f, Mathf.LerpUnclamped(0f, 10f, 2f));
}
