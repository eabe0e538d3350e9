using System;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;

namespace Wingshot.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its object's forward axis. Screen points are window pixels
/// with the origin at the top left; depth is the distance along the camera's forward axis.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;

    /// <summary>Distance to the near clipping plane; nearer geometry is cut away.</summary>
    public float nearClipPlane { get; set; } = 0.1f;

    /// <summary>Distance to the far clipping plane; farther geometry is not drawn.</summary>
    public float farClipPlane { get; set; } = 600f;

    /// <summary>Cameras draw in ascending depth; the main camera is usually the only one.</summary>
    public float depth { get; set; }

    /// <summary>Width over height of the window.</summary>
    public float aspect
    {
        get
        {
            var size = world.ScreenSize;
            return size.Y <= 0f ? 1f : size.X / size.Y;
        }
    }

    /// <summary>The ray from the camera through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint) =>
        new(transform.position, transform.TransformDirection(ViewDirection(screenPoint)));

    /// <summary>The world point at a screen point (x, y) and a depth z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint) =>
        transform.position + transform.TransformDirection(ViewDirection(new Vector2(screenPoint.X, screenPoint.Y)) * screenPoint.Z);

    /// <summary>The screen point (x, y) and depth z of a world point.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var local = Vector3.Transform(worldPoint - transform.position, Quaternion.Inverse(transform.rotation));
        var size = world.ScreenSize;
        var tan = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        if (MathF.Abs(local.Z) < 1e-6f)
        {
            return new Vector3(float.NaN, float.NaN, 0f);
        }

        var ndcX = local.X / (local.Z * tan * aspect);
        var ndcY = local.Y / (local.Z * tan);
        return new Vector3((ndcX + 1f) * 0.5f * size.X, (1f - ndcY) * 0.5f * size.Y, local.Z);
    }

    /// <summary>The direction, in camera space with depth 1, through a screen point.</summary>
    private Vector3 ViewDirection(Vector2 screenPoint)
    {
        var size = world.ScreenSize;
        var tan = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        var ndcX = (2f * screenPoint.X / size.X) - 1f;
        var ndcY = 1f - (2f * screenPoint.Y / size.Y);
        return new Vector3(ndcX * tan * aspect, ndcY * tan, 1f);
    }
}
