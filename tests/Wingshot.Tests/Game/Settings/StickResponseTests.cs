/*
 * Checks the curve that turns a raw stick position into an aiming amount: the dead zone is
 * removed, the remaining travel is rescaled to 0 to 1 and squared, and the direction is kept.
 */
using System.Numerics;
using Wingshot.Game.Settings;
using Xunit;

namespace Wingshot.Tests.Game.Settings;

public sealed class StickResponseTests
{
    [Theory]
    [InlineData(0.1f, 0f, 0.15f, 0f)] // resting in the dead zone
    [InlineData(0.15f, 0f, 0.15f, 0f)]
    [InlineData(0.575f, 0f, 0.15f, 0.25f)] // half the live travel, squared
    [InlineData(1f, 0f, 0.15f, 1f)]
    [InlineData(1f, 0f, 0f, 1f)]
    public void TheDeadZoneIsCutAndTheRestIsStretchedAndSquared(float x, float y, float deadZone, float expected)
    {
        // For 0.575 with a dead zone of 0.15: (0.575 - 0.15) / (1 - 0.15) = 0.5, and 0.5 squared
        // is 0.25.
        Assert.Equal(expected, StickResponse.Apply(new Vector2(x, y), deadZone).Length(), 4);
    }

    [Fact]
    public void TheResponseKeepsTheStickDirection()
    {
        // This vector has length 1, which the curve leaves at 1, so the components should return
        // unchanged.
        var aimed = StickResponse.Apply(new Vector2(-0.6f, 0.8f), 0.2f);

        Assert.Equal(-0.6f, aimed.X, 4);
        Assert.Equal(0.8f, aimed.Y, 4);
    }
}
