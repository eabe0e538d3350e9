/*
 * Pins down the rotation conventions: Euler order, the signs of yaw, pitch and roll, the ranges
 * ToEuler reads back, and how LookRotation and Angle behave at their edge cases. Most tests build
 * a rotation, turn the forward, up or right axis with it and compare the result through Near.
 * Comparing turned axes rather than quaternion components matters because q and −q are the same
 * rotation. The expected vectors take x as right, y as up and z as forward.
 */
using System.Numerics;
using Wingshot.Engine.Mathematics;
using Xunit;

namespace Wingshot.Tests.Engine.Mathematics;

public sealed class RotationTests
{
    /// <summary>
    /// Axes written out as numbers, so the angle-axis products do not lean on the constants in
    /// Rotation.
    /// </summary>
    private static readonly Vector3 xAxis = new(1f, 0f, 0f);
    private static readonly Vector3 yAxis = new(0f, 1f, 0f);
    private static readonly Vector3 zAxis = new(0f, 0f, 1f);

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 45f, 0f)]
    [InlineData(0f, 0f, 60f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(-20f, 200f, 310f)]
    [InlineData(90f, 180f, 180f)]
    [InlineData(170f, -95f, 15f)]
    public void EulerComposesYawAfterPitchAfterRoll(float x, float y, float z)
    {
        // The rightmost factor acts first: roll about z, then pitch about x, then yaw about y.
        // Swapping factors changes the result as soon as two angles are non-zero.
        var composed = Rotation.AngleAxis(y, yAxis) * Rotation.AngleAxis(x, xAxis) * Rotation.AngleAxis(z, zAxis);

        Near.SameRotation(composed, Rotation.Euler(x, y, z));
        Near.SameRotation(composed, Rotation.Euler(new Vector3(x, y, z)));
    }

    /// <summary>
    /// Negative angles come back with 360 added, and full turns drop out (370 to 10). A pitch of
    /// 180 reads back as (0, 180, 180), the same rotation with the pitch kept within 90 degrees of
    /// level.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f, 30f, 45f, 60f)]
    [InlineData(-30f, -45f, -60f, 330f, 315f, 300f)]
    [InlineData(10f, 370f, 720f, 10f, 10f, 0f)]
    [InlineData(80f, 200f, 300f, 80f, 200f, 300f)]
    [InlineData(-85f, 179f, -179f, 275f, 179f, 181f)]
    [InlineData(45f, 359.5f, 0.5f, 45f, 359.5f, 0.5f)]
    [InlineData(180f, 0f, 0f, 0f, 180f, 180f)]
    public void ToEulerReadsEachAngleBackIn0To360(float x, float y, float z, float readX, float readY, float readZ)
    {
        var angles = Rotation.ToEuler(Rotation.Euler(x, y, z));

        foreach (var angle in new[] { angles.X, angles.Y, angles.Z })
        {
            Assert.InRange(angle, 0f, 359.99999f);
        }

        // Compared modulo 360, so a zero angle that rounding turns into 359.999 still matches.
        Near.SameAngle(readX, angles.X);
        Near.SameAngle(readY, angles.Y);
        Near.SameAngle(readZ, angles.Z);
        Near.SameRotation(Rotation.Euler(x, y, z), Rotation.Euler(angles));
    }

    /// <summary>
    /// At a pitch of ±90 yaw and roll turn about the same line, so many yaw and roll pairs describe
    /// one rotation. Only the rotation as a whole and the pitch are checked, with a wider tolerance
    /// than elsewhere.
    /// </summary>
    [Theory]
    [InlineData(90f, 30f, 40f)]
    [InlineData(-90f, 10f, 0f)]
    [InlineData(89.8f, 30f, 40f)]
    [InlineData(89.99f, 30f, 40f)]
    [InlineData(-89.9f, 200f, 20f)]
    public void ToEulerAtAndNearStraightUpOrDownGivesAnEqualRotation(float x, float y, float z)
    {
        var angles = Rotation.ToEuler(Rotation.Euler(x, y, z));

        Assert.All(new[] { angles.X, angles.Y, angles.Z }, angle => Assert.InRange(angle, 0f, 359.99999f));
        Near.SameRotation(Rotation.Euler(x, y, z), Rotation.Euler(angles), 1e-3f);
        Near.SameAngle(x, angles.X);
    }

    [Fact]
    public void TheLevelDeviceAttitudeTurnsForwardDownAndUpForward()
    {
        // A phone lying flat reports the identity attitude; the camera mapping wraps it as Ry(180)·Rx(90)·q·Rz(180).
        var mapped = Rotation.AngleAxis(180f, yAxis) * Rotation.AngleAxis(90f, xAxis) * Quaternion.Identity * Rotation.AngleAxis(180f, zAxis);

        // Forward is untouched by the roll, goes to −y under Rx(90) and stays there under the yaw.
        // Up goes to −y, then −z, then +z.
        Near.Equal(new Vector3(0f, -1f, 0f), mapped.Rotate(Rotation.Forward));
        Near.Equal(new Vector3(0f, 0f, 1f), mapped.Rotate(Rotation.Up));
    }

    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]
    [InlineData(-90f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 90f, 0f, 0f, 1f)]
    public void PositiveYawTurnsForwardRightAndPositivePitchTurnsItDown(float x, float y, float z, float fx, float fy, float fz) =>
        Near.Equal(new Vector3(fx, fy, fz), Rotation.Euler(x, y, z).Rotate(Rotation.Forward));

    [Fact]
    public void PositiveRollTurnsUpTowardsTheLeft()
    {
        // A quarter roll carries +y to −x, and a quarter yaw carries +x to −z. Together with the
        // forward rows above they fix the sign of yaw, pitch and roll.
        Near.Equal(new Vector3(-1f, 0f, 0f), Rotation.Euler(0f, 0f, 90f).Rotate(Rotation.Up));
        Near.Equal(new Vector3(0f, 0f, -1f), Rotation.Euler(0f, 90f, 0f).Rotate(Rotation.Right));
    }

    /// <summary>
    /// The directions are not all unit length, and the last two are parallel to the up hint, where
    /// the hint cannot settle the roll.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(-3f, -4f, 0.5f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -2f, 0f)]
    public void LookRotationPointsForwardAlongTheDirectionWithUpAsNearTheGivenUpAsPossible(float dx, float dy, float dz)
    {
        var direction = new Vector3(dx, dy, dz);
        var look = Rotation.LookRotation(direction, Rotation.Up);

        var forward = look.Rotate(Rotation.Forward);
        var up = look.Rotate(Rotation.Up);
        var right = look.Rotate(Rotation.Right);
        Near.Equal(Vector3.Normalize(direction), forward);
        // Up × forward must equal right (y × z = x); a mirrored basis would give the opposite
        // sign.
        Near.Equal(Vector3.Cross(up, forward), right);
        Assert.Equal(0f, Vector3.Dot(up, forward), 4);
        // For a vertical direction this cross product is zero and defines no plane, so only the
        // orthonormal checks above apply.
        if (Vector3.Cross(direction, Rotation.Up).LengthSquared() > 1e-6f)
        {
            // Up lies in the plane of the direction and world up, on world up's side.
            Assert.Equal(0f, Vector3.Dot(up, Vector3.Cross(direction, Rotation.Up)), 4);
            Assert.True(up.Y > 0f);
        }
    }

    [Fact]
    public void LookRotationAlongPlusXIsAQuarterTurnOfYaw()
    {
        Near.SameRotation(Rotation.Euler(0f, 90f, 0f), Rotation.LookRotation(xAxis));
        // With forward on z, an up hint of −x is a quarter roll. The next line shows that a zero
        // direction gives the identity.
        Near.SameRotation(Rotation.Euler(0f, 0f, 90f), Rotation.LookRotation(zAxis, -xAxis));
        Assert.Equal(Quaternion.Identity, Rotation.LookRotation(Vector3.Zero));
    }

    /// <summary>
    /// The result is the shorter way round, so a yaw of 270 measures 90. The 0.05 row guards small
    /// angles, where an arccosine of a dot product near 1 loses its precision in floats.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 30f, 0f, 30f)]
    [InlineData(0f, 0f, 0f, 0f, 270f, 0f, 90f)]
    [InlineData(10f, 20f, 30f, 10f, 20f, 30f, 0f)]
    [InlineData(-40f, 123f, 77f, -40f, 123f, 77f, 0f)]
    [InlineData(10f, 20f, 30f, 10f, 20f, 30.05f, 0.05f)]
    [InlineData(0f, 0f, 0f, 180f, 0f, 0f, 180f)]
    public void AngleMeasuresTheShorterTurnBetweenTwoRotationsDownToSmallOnes(
        float ax, float ay, float az, float bx, float by, float bz, float expected)
    {
        var a = Rotation.Euler(ax, ay, az);
        var b = Rotation.Euler(bx, by, bz);

        Assert.Equal(expected, Rotation.Angle(a, b), 2);
        // −b is the same rotation as b, so the sign must not change the angle.
        Assert.Equal(expected, Rotation.Angle(a, -b), 2);
    }
}
