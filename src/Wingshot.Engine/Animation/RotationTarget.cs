using System;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;

namespace Wingshot.Engine.Animation;

/// <summary>
/// Writes single Euler angles of one transform. It keeps the angles it last wrote: reading them back
/// from the quaternion would give an equivalent but different triple past 90° (120, 0, 0 reads as
/// 60, 180, 180), and overriding one angle of that triple would tip the others over. When something
/// else turned the transform meanwhile, its angles are read back afresh.
/// </summary>
internal sealed class RotationTarget
{
    private const float HalfRadiansPerDegree = Mathf.Deg2Rad * 0.5f;

    private readonly Transform transform;
    private Vector3 angles;
    private Quaternion written;
    private bool hasWritten;

    public RotationTarget(Transform transform) => this.transform = transform;

    public void Set(AnimatedProperty axis, float degrees)
    {
        if (!hasWritten || transform.localRotation != written)
        {
            angles = transform.localEulerAngles;
        }
        else if (Angle(axis) == degrees)
        {
            // Held by a clip that has ended: the transform already shows it.
            return;
        }

        switch (axis)
        {
            case AnimatedProperty.RotationX:
                angles.X = degrees;
                break;
            case AnimatedProperty.RotationY:
                angles.Y = degrees;
                break;
            default:
                angles.Z = degrees;
                break;
        }

        transform.localRotation = Compose(angles);
        written = transform.localRotation;
        hasWritten = true;
    }

    private float Angle(AnimatedProperty axis) => axis switch
    {
        AnimatedProperty.RotationX => angles.X,
        AnimatedProperty.RotationY => angles.Y,
        _ => angles.Z,
    };

    /// <summary>
    /// The rotation of the angles, as <see cref="Rotation.Euler(Vector3)"/> gives it. A wing beats about
    /// one axis with the others at zero, and a turn about one axis needs one sine and cosine, not three.
    /// </summary>
    private static Quaternion Compose(Vector3 degrees)
    {
        if (degrees.X == 0f && degrees.Y == 0f)
        {
            var (sin, cos) = MathF.SinCos(degrees.Z * HalfRadiansPerDegree);
            return new Quaternion(0f, 0f, sin, cos);
        }

        if (degrees.X == 0f && degrees.Z == 0f)
        {
            var (sin, cos) = MathF.SinCos(degrees.Y * HalfRadiansPerDegree);
            return new Quaternion(0f, sin, 0f, cos);
        }

        if (degrees.Y == 0f && degrees.Z == 0f)
        {
            var (sin, cos) = MathF.SinCos(degrees.X * HalfRadiansPerDegree);
            return new Quaternion(sin, 0f, 0f, cos);
        }

        return Rotation.Euler(degrees);
    }
}
