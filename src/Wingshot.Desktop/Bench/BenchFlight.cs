using System;
using System.Numerics;
using Wingshot.Engine.Mathematics;

namespace Wingshot.Desktop.Bench;

/// <summary>One bench bird's circle; the engine behaviour and the bare loop both place birds with <see cref="Pose"/>.</summary>
internal readonly record struct BenchFlight(Vector3 Center, float Radius, float Speed, float Phase)
{
    public Matrix4x4 Pose(float time)
    {
        var angle = Phase + (time * Speed);
        var position = Center + new Vector3(MathF.Cos(angle) * Radius, MathF.Sin(angle * 3f) * 0.5f, MathF.Sin(angle) * Radius);
        var heading = new Vector3(-MathF.Sin(angle), 0f, MathF.Cos(angle));
        return Matrix4x4.CreateFromQuaternion(Rotation.LookRotation(heading)) * Matrix4x4.CreateTranslation(position);
    }
}
