using System;
using System.Numerics;

namespace Wingshot.Engine.Mathematics;

/// <summary>
/// Rotations in the engine's left-handed frame (X right, Y up, Z forward), angles in degrees.
/// Quaternion products follow the Hamilton convention: (a · b) applied to v rotates by b first.
/// </summary>
public static class Rotation
{
    /// <summary>+z: forward in the left-handed frame.</summary>
    public static readonly Vector3 Forward = new(0f, 0f, 1f);

    /// <summary>+y: up.</summary>
    public static readonly Vector3 Up = new(0f, 1f, 0f);

    /// <summary>+x: right in the left-handed frame.</summary>
    public static readonly Vector3 Right = new(1f, 0f, 0f);

    /// <summary>Ry(y) · Rx(x) · Rz(z): z about Z first, then x about X, then y about Y, all about fixed axes.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Mathf.Deg2Rad, x * Mathf.Deg2Rad, z * Mathf.Deg2Rad);

    /// <inheritdoc cref="Euler(float, float, float)"/>
    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    /// <summary>A rotation of <paramref name="degrees"/> about <paramref name="axis"/>.</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathf.Deg2Rad);

    /// <summary>Reads Euler angles back in the composition order of <see cref="Euler(float, float, float)"/>, each in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);

        // Pitch from atan2 rather than asin: asin loses most of its precision near ±90.
        var sinX = 2f * ((q.W * q.X) - (q.Y * q.Z));
        var cosXSinY = 2f * ((q.W * q.Y) + (q.X * q.Z));
        var cosXCosY = 1f - (2f * ((q.X * q.X) + (q.Y * q.Y)));
        var cosX = MathF.Sqrt((cosXSinY * cosXSinY) + (cosXCosY * cosXCosY));
        var x = MathF.Atan2(sinX, cosX);
        float y, z;
        if (cosX < 1e-5f)
        {
            // Looking straight up or down: yaw and roll share one axis, so fold all of it into yaw.
            y = MathF.Atan2(2f * ((q.W * q.Y) - (q.X * q.Z)), 1f - (2f * ((q.Y * q.Y) + (q.Z * q.Z))));
            z = 0f;
        }
        else
        {
            y = MathF.Atan2(cosXSinY, cosXCosY);
            z = MathF.Atan2(2f * ((q.W * q.Z) + (q.X * q.Y)), 1f - (2f * ((q.X * q.X) + (q.Z * q.Z))));
        }

        return new Vector3(Wrap360(x * Mathf.Rad2Deg), Wrap360(y * Mathf.Rad2Deg), Wrap360(z * Mathf.Rad2Deg));
    }

    /// <summary>An angle in degrees wrapped into [0, 360).</summary>
    public static float Wrap360(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0f)
        {
            wrapped += 360f;
        }

        // Rounding can land exactly on 360 for tiny negative inputs.
        return wrapped >= 360f ? 0f : wrapped;
    }

    /// <summary>
    /// The rotation whose forward (+Z) points along <paramref name="forward"/> and whose up is as near
    /// <paramref name="up"/> as possible. A zero forward gives the identity.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f)
        {
            return Quaternion.Identity;
        }

        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up, z);
        if (x.LengthSquared() < 1e-12f)
        {
            // Forward parallel to up: any right axis perpendicular to forward will do.
            x = Vector3.Cross(MathF.Abs(z.X) < 0.9f ? Right : Forward, z);
        }

        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        var basis = new Matrix4x4(
            x.X, x.Y, x.Z, 0f,
            y.X, y.Y, y.Z, 0f,
            z.X, z.Y, z.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <inheritdoc cref="LookRotation(Vector3, Vector3)"/>
    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Up);

    /// <summary>Spherical interpolation with t clamped to [0, 1], along the shorter arc.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Mathf.Clamp01(t));

    /// <summary>Rotates <paramref name="v"/> by <paramref name="q"/>.</summary>
    public static Vector3 Rotate(this Quaternion q, Vector3 v) => Vector3.Transform(v, q);

    /// <summary>The angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // atan2 of the turn between them keeps small angles exact, where acos of a dot near 1 cannot.
        var turn = Quaternion.Normalize(Quaternion.Inverse(a) * b);
        var axisLength = new Vector3(turn.X, turn.Y, turn.Z).Length();
        return 2f * MathF.Atan2(axisLength, MathF.Abs(turn.W)) * Mathf.Rad2Deg;
    }
}
