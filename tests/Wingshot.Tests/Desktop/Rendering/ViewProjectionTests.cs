/*
 * Checks the renderer's view and projection matrices against the engine's own camera and against
 * the conventions of GL. The view matrix stands on the left of each product because
 * System.Numerics transforms row vectors, so the leftmost matrix acts first. A transformed point
 * is divided by W to reach coordinates from -1 to 1. ToScreen carries those on to pixels for
 * comparison with WorldToScreenPoint, while the depth and winding tests use the divided values
 * directly.
 */
using System;
using System.Numerics;
using Wingshot.Desktop.Rendering;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Xunit;

namespace Wingshot.Tests.Desktop.Rendering;

public class ViewProjectionTests
{
    private const int Width = 1280;
    private const int Height = 720;

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 3f, -14f, 8f, 0f, 0f)]
    [InlineData(5f, 2f, 1f, -20f, 135f, 0f)]
    [InlineData(-3f, 10f, 7f, 35f, -60f, 15f)]
    public void ProjectsWorldPointsWhereTheEngineCameraSeesThem(float x, float y, float z, float pitch, float yaw, float roll)
    {
        var camera = MakeCamera(new Vector3(x, y, z), Rotation.Euler(pitch, yaw, roll));
        var viewProjection = ViewProjection.View(camera.transform.position, camera.transform.rotation) *
                             ViewProjection.Projection(camera.fieldOfView, Width / (float)Height, camera.nearClipPlane, camera.farClipPlane);
        // Offsets are in camera space with positive z, so the points lie ahead of the camera
        // whatever its pose. Those off the axis would expose a mirrored or swapped x or y, which
        // the first one cannot.
        Vector3[] offsets = [new(0f, 0f, 10f), new(3f, -2f, 8f), new(-4f, 1.5f, 20f), new(0.5f, 3f, 5f)];
        foreach (var offset in offsets)
        {
            var world = camera.transform.TransformPoint(offset);
            var expected = camera.WorldToScreenPoint(world);
            var actual = ToScreen(Vector4.Transform(new Vector4(world, 1f), viewProjection));
            Assert.Equal(expected.X, actual.X, 0.05f);
            Assert.Equal(expected.Y, actual.Y, 0.05f);
        }
    }

    [Fact]
    public void PlusXIsOnTheRightOfACameraLookingAlongPlusZ()
    {
        // At z = 10 the view reaches about 10.26 to the side and 5.77 up, so the two points land
        // near x = 765 and y = 235, clear of the centre at (640, 360).
        var viewProjection = ViewProjection.View(Vector3.Zero, Quaternion.Identity) * ViewProjection.Projection(60f, 16f / 9f, 0.1f, 100f);
        var right = ToScreen(Vector4.Transform(new Vector4(2f, 0f, 10f, 1f), viewProjection));
        var up = ToScreen(Vector4.Transform(new Vector4(0f, 2f, 10f, 1f), viewProjection));
        Assert.True(right.X > Width / 2f, $"+X landed at x = {right.X}");
        Assert.True(up.Y < Height / 2f, $"+Y landed at y = {up.Y} (y down)");
    }

    [Fact]
    public void DepthGrowsWithDistanceInsideTheClipRange()
    {
        var viewProjection = ViewProjection.View(Vector3.Zero, Quaternion.Identity) * ViewProjection.Projection(60f, 1f, 0.5f, 100f);
        float Depth(float distance)
        {
            var clip = Vector4.Transform(new Vector4(0f, 0f, distance, 1f), viewProjection);
            return clip.Z / clip.W;
        }

        // GL depth runs from -1 at the near plane to 1 at the far plane and is not linear between
        // them: distance 10 already gives about 0.91 and distance 50 about 0.99.
        Assert.Equal(-1f, Depth(0.5f), 1e-4f);
        Assert.Equal(1f, Depth(100f), 1e-3f);
        Assert.True(Depth(10f) < Depth(50f));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, 45f)]
    [InlineData(-40f, 200f)]
    public void AFrontFaceReachesGlCounterClockwise(float pitch, float yaw)
    {
        // An engine triangle facing the camera, clockwise seen from its front as engine meshes are.
        var rotation = Rotation.Euler(pitch, yaw, 0f);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var center = forward * 6f;
        var mesh = new Mesh("Facing");
        mesh.Set([center + up, center + right - up, center - right - up], [0, 1, 2]);
        // Guards the premise: if the triangle faced away, the winding check below would prove
        // nothing.
        Assert.True(Vector3.Dot(MeshData.FrontNormal(mesh.vertices[0], mesh.vertices[1], mesh.vertices[2]), -forward) > 0.99f);

        var data = MeshData.From(mesh);
        var viewProjection = ViewProjection.View(Vector3.Zero, rotation) * ViewProjection.Projection(60f, 1f, 0.1f, 100f);
        Span<Vector2> ndc = stackalloc Vector2[3];
        for (var i = 0; i < 3; i++)
        {
            var index = data.Indices![i];
            var p = new Vector3(data.Positions[index * 3], data.Positions[(index * 3) + 1], data.Positions[(index * 3) + 2]);
            var clip = Vector4.Transform(new Vector4(p, 1f), viewProjection);
            ndc[i] = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        }

        // Twice the triangle's area, positive when the corners run counter-clockwise with y up. In
        // the mesh's own order (top, bottom right, bottom left) it would be negative, so
        // MeshData.From has to reverse the winding.
        var signedArea = ((ndc[1].X - ndc[0].X) * (ndc[2].Y - ndc[0].Y)) - ((ndc[2].X - ndc[0].X) * (ndc[1].Y - ndc[0].Y));
        Assert.True(signedArea > 0f, $"signed area {signedArea}: GL would cull this front face");
    }

    /// <summary>
    /// Maps x from -1..1 to 0..Width and flips y, so that y = 1 becomes row 0 at the top.
    /// </summary>
    private static Vector2 ToScreen(Vector4 clip) =>
        new(((clip.X / clip.W) + 1f) * 0.5f * Width, (1f - (clip.Y / clip.W)) * 0.5f * Height);

    private static Camera MakeCamera(Vector3 position, Quaternion rotation)
    {
        var world = new World();
        // Must be the size ToScreen scales by, or the two sets of pixel positions could not agree.
        world.ScreenSize = new Vector2(Width, Height);
        var obj = new GameObject(world, "Camera");
        obj.transform.SetPositionAndRotation(position, rotation);
        return obj.AddComponent<Camera>();
    }
}
