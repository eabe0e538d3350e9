using System.Numerics;
using Wingshot.Engine.Mathematics;
using Xunit;

namespace Wingshot.Tests.Engine.Mathematics;

/// <summary>Approximate comparisons for vectors, rotations and angles.</summary>
internal static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        if (Vector3.Distance(expected, actual) > tolerance)
        {
            Assert.Fail($"Expected {expected} but got {actual} (tolerance {tolerance}).");
        }
    }

    /// <summary>Same rotation: both turn the three axes to the same place (q and −q count as equal).</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float tolerance = 1e-4f)
    {
        Equal(expected.Rotate(Rotation.Forward), actual.Rotate(Rotation.Forward), tolerance);
        Equal(expected.Rotate(Rotation.Up), actual.Rotate(Rotation.Up), tolerance);
        Equal(expected.Rotate(Rotation.Right), actual.Rotate(Rotation.Right), tolerance);
    }

    /// <summary>Same angle modulo 360 degrees.</summary>
    public static void SameAngle(float expected, float actual, float tolerance = 1e-2f)
    {
        if (System.MathF.Abs(Mathf.DeltaAngle(expected, actual)) > tolerance)
        {
            Assert.Fail($"Expected an angle of {expected} but got {actual}.");
        }
    }
}
