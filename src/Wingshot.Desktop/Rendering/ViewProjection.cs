using System;
using System.Numerics;
using Wingshot.Engine.Mathematics;

namespace Wingshot.Desktop.Rendering;

/// <summary>
/// The one place where the engine's left-handed frame (X right, Y up, Z forward) meets OpenGL's
/// right-handed one. Meshes, model matrices, normals and light directions are uploaded exactly as
/// the engine holds them; only the view matrix mirrors Z, so camera space looks down −Z as the GL
/// projection expects. The picture on screen is the left-handed camera's picture, which keeps an
/// engine front face clockwise on screen: <see cref="MeshData"/> reverses each triangle so GL,
/// whose front faces are counter-clockwise, culls the right side.
/// Matrices here use the System.Numerics row-vector convention (p' = p · M).
/// </summary>
internal static class ViewProjection
{
    private static readonly Matrix4x4 mirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>World space (engine frame) to GL view space for a camera at a position and rotation.</summary>
    public static Matrix4x4 View(Vector3 cameraPosition, Quaternion cameraRotation) =>
        Matrix4x4.CreateTranslation(-cameraPosition) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(cameraRotation)) * mirrorZ;

    /// <summary>A GL perspective projection (clip depth −1 to 1) with a vertical field of view in degrees.</summary>
    public static Matrix4x4 Projection(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfViewDegrees * 0.5f * Mathf.Deg2Rad);
        var depth = near - far;
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / depth, -1f,
            0f, 0f, 2f * far * near / depth, 0f);
    }

    /// <summary>raylib's matrices act on column vectors: the transpose of the row-vector form.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);
}
