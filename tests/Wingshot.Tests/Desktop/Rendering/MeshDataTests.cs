/*
 * Checks MeshData.From, which turns an engine mesh into flat arrays for the graphics card, and the
 * meshes the game ships. The engine lists a triangle's corners clockwise seen from the front, and
 * the conversion reverses that by swapping the second and third corner. The tests follow this swap
 * through small indexed meshes and large expanded ones, then check filled-in defaults, rejected
 * input and, with FrontNormal, the facing of the real models.
 */
using System;
using System.Linq;
using System.Numerics;
using Wingshot.Desktop.Rendering;
using Wingshot.Game.Content.Birds;
using Wingshot.Game.Content.Environment;
using Wingshot.Game.Content.Meshes;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Xunit;

namespace Wingshot.Tests.Desktop.Rendering;

public class MeshDataTests
{
    [Fact]
    public void ReversesEveryTriangleAndCopiesTheVertexData()
    {
        var mesh = new Mesh("Quad");
        mesh.Set(
            [new(0f, 0f, 0f), new(0f, 0f, 1f), new(1f, 0f, 1f), new(1f, 0f, 0f)],
            [0, 1, 2, 0, 2, 3],
            [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            [Color.Red, Color.Green, Color.Blue, new Color(1f, 1f, 1f, 0.5f)],
            [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)]);

        var data = MeshData.From(mesh);

        // Triangle 0, 1, 2 becomes 0, 2, 1 and triangle 0, 2, 3 becomes 0, 3, 2. Only the indices
        // change; the vertices stay in place.
        Assert.Equal(new ushort[] { 0, 2, 1, 0, 3, 2 }, data.Indices);
        Assert.Equal(4, data.VertexCount);
        Assert.Equal(2, data.TriangleCount);
        // Vertex 2 starts at 2 * 3 = 6 in the positions, 2 * 2 = 4 in the texture coordinates and
        // 2 * 4 = 8 in the colours. The colour slice also covers vertex 3, whose alpha of 0.5 is
        // 127.5 out of 255 and rounds to 128.
        Assert.Equal(new float[] { 1f, 0f, 1f }, data.Positions[6..9]);
        Assert.Equal(new float[] { 1f, 1f }, data.TexCoords[4..6]);
        Assert.Equal(new byte[] { 0, 0, 255, 255, 255, 255, 255, 128 }, data.Colors[8..16]);
    }

    [Fact]
    public void MissingNormalsPointToTheFrontAndMissingColoursAreWhite()
    {
        // Clockwise seen from above: the front faces up.
        var mesh = new Mesh("Floor");
        mesh.Set([new(0f, 0f, 0f), new(0f, 0f, 1f), new(1f, 0f, 0f)], [0, 1, 2]);

        var data = MeshData.From(mesh);

        for (var v = 0; v < 3; v++)
        {
            // The edges (0, 0, 1) and (1, 0, 0) have the cross product (0, 1, 0), so the normal
            // must point up at all three corners.
            Assert.Equal(0f, data.Normals[v * 3], 5);
            Assert.Equal(1f, data.Normals[(v * 3) + 1], 5);
            Assert.Equal(0f, data.Normals[(v * 3) + 2], 5);
        }

        Assert.All(data.Colors, channel => Assert.Equal(255, channel));
    }

    [Fact]
    public void MeshesBeyondSixteenBitIndicesAreExpandedInReversedOrder()
    {
        // Gives 66000 vertices, more than the 65536 that a 16-bit index can address.
        const int Triangles = 22000;
        var positions = new Vector3[Triangles * 3];
        var indices = new int[Triangles * 3];
        for (var i = 0; i < positions.Length; i++)
        {
            positions[i] = new Vector3(i, i % 7, -i);
            indices[i] = i;
        }

        var mesh = new Mesh("Big");
        mesh.Set(positions, indices);
        var data = MeshData.From(mesh);

        // Without indices the vertices themselves must be stored in drawing order, so here the
        // swap shows in the positions.
        Assert.Null(data.Indices);
        Assert.Equal(positions.Length, data.VertexCount);

        // Corner 1 of the last triangle holds the engine's corner 2.
        var last = (Triangles - 1) * 3;
        // X equals the vertex number, so it identifies the corner: data vertex 65998 must hold
        // engine vertex 65999, and the next line checks the reverse.
        Assert.Equal(positions[last + 2].X, data.Positions[(last + 1) * 3]);
        Assert.Equal(positions[last + 1].X, data.Positions[(last + 2) * 3]);
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(0, 5)]
    public void ArraysThatDisagreeWithTheVerticesAreRejected(int normals, int colors)
    {
        var mesh = new Mesh("Broken");
        mesh.Set(
            [Vector3.Zero, Vector3.UnitX, Vector3.UnitY],
            [0, 1, 2],
            Enumerable.Repeat(Vector3.UnitZ, normals).ToArray(),
            Enumerable.Repeat(Color.White, colors).ToArray());

        var error = Assert.Throws<ArgumentException>(() => MeshData.From(mesh));
        Assert.Contains("Broken", error.Message);
    }

    [Fact]
    public void ShippedMeshesFaceOutwardWithTheirStoredNormals()
    {
        // Each triangle's normal (clockwise from the front) must match the stored one, and a box's must point away from its centre.
        var box = new FlatMeshBuilder().Box(Vector3.Zero, Vector3.One, Color.White).Build("Box");
        // Every bird type's stretched body plan, so no shape turns a face inside out.
        var birds = new[] { "pigeon", "duck", "sparrow", "crow", "hawk", "goose" }
            .Select(type => BirdMeshes.Create(type, Color.White, Color.Black, BirdShape.For(type)))
            .SelectMany(bird => new[] { bird.Body, bird.LeftWing, bird.RightWing });
        foreach (var mesh in new[] { box, Props.Conifer(Color.White, Color.Black), Props.Broadleaf(Color.White, Color.Black) }.Concat(birds))
        {
            for (var t = 0; t < mesh.triangles.Length; t += 3)
            {
                var a = mesh.vertices[mesh.triangles[t]];
                var normal = MeshData.FrontNormal(a, mesh.vertices[mesh.triangles[t + 1]], mesh.vertices[mesh.triangles[t + 2]]);
                // Both vectors have length 1 when correct, so a dot product near 1 means the same
                // direction, and a reversed triangle would give about -1. Only the first corner's
                // stored normal is compared.
                Assert.True(Vector3.Dot(normal, mesh.normals[mesh.triangles[t]]) > 0.999f, $"{mesh.name} triangle {t / 3}");
            }
        }

        // The check above would miss a box whose corners and normals were both turned inward. The
        // box surrounds the origin, so the vector to a triangle's centre points outward and must
        // agree with its normal.
        for (var t = 0; t < box.triangles.Length; t += 3)
        {
            var center = (box.vertices[box.triangles[t]] + box.vertices[box.triangles[t + 1]] + box.vertices[box.triangles[t + 2]]) / 3f;
            Assert.True(Vector3.Dot(box.normals[box.triangles[t]], center) > 0f);
        }
    }
}
