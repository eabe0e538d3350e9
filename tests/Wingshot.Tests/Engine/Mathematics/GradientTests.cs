/*
 * Checks that Gradient blends colour keys and alpha keys as two independent tracks, clamps time to
 * the outermost keys, and starts out opaque white.
 */
using Wingshot.Engine.Mathematics;
using Xunit;

namespace Wingshot.Tests.Engine.Mathematics;

public class GradientTests
{
    /// <summary>
    /// Time 0.35 lies halfway between red at 0.2 and green at 0.5, so both are 0.5, while alpha
    /// comes from its own keys at 0 and 1: 1 − 0.35 = 0.65.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, 0f, 0f, 1f)]
    [InlineData(0.1f, 1f, 0f, 0f, 0.9f)] // before the first colour key, which sits at 0.2
    [InlineData(0.35f, 0.5f, 0.5f, 0f, 0.65f)]
    [InlineData(0.5f, 0f, 1f, 0f, 0.5f)]
    [InlineData(0.8f, 0f, 0f, 1f, 0.2f)]
    [InlineData(1f, 0f, 0f, 1f, 0f)]
    [InlineData(2f, 0f, 0f, 1f, 0f)]
    public void BlendsColourAndAlphaKeysLinearlyAndClampsTime(float time, float r, float g, float b, float a)
    {
        var gradient = new Gradient();
        // The colour keys are passed out of time order on purpose; the expected values hold only
        // if the gradient orders them itself.
        gradient.SetKeys(
            [new(Color.Blue, 0.8f), new(Color.Red, 0.2f), new(Color.Green, 0.5f)],
            [new(0f, 1f), new(1f, 0f)]);

        var color = gradient.Evaluate(time);

        Assert.Equal(r, color.r, 5);
        Assert.Equal(g, color.g, 5);
        Assert.Equal(b, color.b, 5);
        Assert.Equal(a, color.a, 5);
    }

    [Fact]
    public void NewGradientIsOpaqueWhite()
    {
        var gradient = new Gradient();

        Assert.Equal(Color.White, gradient.Evaluate(0f));
        Assert.Equal(Color.White, gradient.Evaluate(0.7f));
    }
}
