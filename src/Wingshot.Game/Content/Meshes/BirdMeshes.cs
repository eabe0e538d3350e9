using System;
using System.Numerics;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;

namespace Wingshot.Game.Content.Meshes;

/// <summary>The low-poly parts of a bird facing +z: body with head, beak and tail, and one wing per side.</summary>
internal sealed class BirdMeshes
{
    private const int Sides = 6;

    private BirdMeshes(Mesh body, Mesh leftWing, Mesh rightWing)
    {
        Body = body;
        LeftWing = leftWing;
        RightWing = rightWing;
    }

    public Mesh Body { get; }

    /// <summary>Spans −x from its shoulder at the origin.</summary>
    public Mesh LeftWing { get; }

    /// <summary>Spans +x from its shoulder at the origin.</summary>
    public Mesh RightWing { get; }

    public static BirdMeshes Create(string name, Color body, Color wing)
    {
        return new BirdMeshes(BuildBody(name, body, wing), BuildWing(name + " left wing", wing, -1f), BuildWing(name + " right wing", wing, 1f));
    }

    private static Mesh BuildBody(string name, Color body, Color wing)
    {
        var mesh = new FlatMeshBuilder();
        var belly = Color.Lerp(body, Color.White, 0.35f);
        var beak = new Color(0.95f, 0.62f, 0.12f);

        // Rings along the body axis: (z, radius, height of the ring's centre).
        ReadOnlySpan<Vector3> rings = [new(-0.42f, 0.12f, 0.02f), new(-0.1f, 0.26f, 0f), new(0.2f, 0.24f, 0.02f), new(0.38f, 0.15f, 0.12f), new(0.52f, 0.13f, 0.16f)];
        for (var i = 0; i + 1 < rings.Length; i++)
        {
            for (var j = 0; j < Sides; j++)
            {
                var a = RingPoint(rings[i], j);
                var b = RingPoint(rings[i + 1], j);
                var c = RingPoint(rings[i + 1], j + 1);
                var d = RingPoint(rings[i], j + 1);
                var centre = new Vector3(0f, rings[i].Z, rings[i].X);
                var outward = ((a + c) * 0.5f) - centre;
                var color = (a.Y + c.Y) * 0.5f < centre.Y - 0.05f ? belly : body;
                mesh.Facing(a, b, c, outward, color);
                mesh.Facing(a, c, d, outward, color);
            }
        }

        // Tail cap and a flat tail fan, beak at the front.
        var tailEnd = new Vector3(0f, 0.05f, -0.55f);
        var noseBase = rings[^1];
        var tip = new Vector3(0f, noseBase.Z - 0.02f, noseBase.X + 0.22f);
        for (var j = 0; j < Sides; j++)
        {
            var a = RingPoint(rings[0], j);
            var b = RingPoint(rings[0], j + 1);
            mesh.Facing(a, b, tailEnd, new Vector3((a.X + b.X) * 0.5f, (a.Y + b.Y) * 0.5f, -1f), body);
            var c = RingPoint(noseBase, j);
            var d = RingPoint(noseBase, j + 1);
            mesh.Facing(c, d, tip, new Vector3((c.X + d.X) * 0.5f, (c.Y + d.Y) * 0.5f - noseBase.Z, 1f), beak);
        }

        mesh.TwoSided(new Vector3(0f, 0.06f, -0.35f), new Vector3(-0.22f, 0.1f, -0.85f), new Vector3(0.22f, 0.1f, -0.85f), wing);
        return mesh.Build(name + " body");
    }

    private static Vector3 RingPoint(Vector3 ring, int j)
    {
        var a = (j % Sides) * MathF.Tau / Sides;
        return new Vector3(MathF.Sin(a) * ring.Y, ring.Z + (MathF.Cos(a) * ring.Y * 0.85f), ring.X);
    }

    private static Mesh BuildWing(string name, Color wing, float side)
    {
        var mesh = new FlatMeshBuilder();
        var tipColor = Color.Lerp(wing, Color.Black, 0.25f);
        var shoulderFront = new Vector3(0f, 0f, 0.18f);
        var shoulderBack = new Vector3(0f, 0f, -0.2f);
        var elbow = new Vector3(side * 0.55f, 0.02f, 0.1f);
        var elbowBack = new Vector3(side * 0.5f, 0.02f, -0.28f);
        var tip = new Vector3(side * 1.05f, 0.04f, -0.12f);
        mesh.TwoSided(shoulderFront, elbow, elbowBack, wing);
        mesh.TwoSided(shoulderFront, elbowBack, shoulderBack, wing);
        mesh.TwoSided(elbow, tip, elbowBack, tipColor);
        return mesh.Build(name);
    }
}
