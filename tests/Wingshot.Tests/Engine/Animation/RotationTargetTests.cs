/*
 * Sets X, Y and Z one at a time on a RotationTarget and checks that the transform ends up with the
 * rotation Rotation.Euler gives for all three.
 */
using System;
using System.Numerics;
using Wingshot.Engine.Animation;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Xunit;

namespace Wingshot.Tests.Engine.Animation;

public class RotationTargetTests
{
    // Each row writes the angles in order; the turn must be the one Euler angles give, whichever path composes it.
    [Theory]
    [InlineData(0f, 0f, 42f)]
    [InlineData(0f, 0f, -30f)]
    [InlineData(0f, 0f, 300f)]
    [InlineData(0f, 72f, 0f)]
    [InlineData(-25f, 0f, 0f)]
    [InlineData(0f, -72f, -12f)]
    [InlineData(15f, 40f, 0f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(0f, 0f, 0f)]
    public void WrittenAnglesTurnTheTransformAsEulerAnglesDo(float x, float y, float z)
    {
        var world = new World(1);
        var transform = new GameObject(world, "Wing").transform;
        var target = new RotationTarget(transform);

        target.Set(AnimatedProperty.RotationX, x);
        target.Set(AnimatedProperty.RotationY, y);
        target.Set(AnimatedProperty.RotationZ, z);

        var expected = Rotation.Euler(x, y, z);
        var actual = transform.localRotation;
        // A quaternion and its negative describe the same turn, so the sign of the dot product is
        // dropped. A value near 1 means the rotations match, within the small rounding that
        // different ways of composing them leave.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1f - 1e-6f, $"{actual} is not {expected}");
    }
}
