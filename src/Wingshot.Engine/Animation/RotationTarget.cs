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

        transform.localRotation = Rotation.Euler(angles);
        written = transform.localRotation;
        hasWritten = true;
    }
}
