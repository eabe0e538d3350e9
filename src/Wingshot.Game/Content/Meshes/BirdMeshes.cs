using System;
using System.Numerics;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Content.Birds;

namespace Wingshot.Game.Content.Meshes;

/// <summary>
/// The low-poly parts of a bird facing +z: a body that narrows to a neck and swells into a head
/// (in the wing colour, with eyes and a beak), a fanned tail, and one wing per side hinged at the
/// shoulder so the wings beat from the body's flanks. A <see cref="BirdShape"/> stretches the
/// plan per type: neck, tail, girth, and the wings' span and chord.
/// </summary>
internal sealed class BirdMeshes
{
    private const int Sides = 6;

    /// <summary>Where each wing's hinge sits on the body's upper flank (x is mirrored for the left wing).</summary>
    public static readonly Vector3 Shoulder = new(0.15f, 0.1f, 0.06f);

    // Rings along the body axis, tail to beak: (z, radius, height of the ring's centre). The
    // last three rings are the head.
    private static readonly Vector3[] planRings =
    [
        new(-0.46f, 0.07f, 0.06f),
        new(-0.3f, 0.17f, 0.03f),
        new(-0.06f, 0.25f, 0f),
        new(0.18f, 0.23f, 0.03f),
        new(0.33f, 0.13f, 0.1f),
        new(0.42f, 0.15f, 0.16f),
        new(0.54f, 0.15f, 0.19f),
        new(0.64f, 0.08f, 0.18f),
    ];

    private const int FirstHeadRing = 5;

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

    /// <summary>The shorter of the resting bird's beak-to-tail length and wingspan, at size 1.</summary>
    public float NarrowestOutline
    {
        get
        {
            var length = Body.bounds.Max.Z - Body.bounds.Min.Z;
            var span = 2f * (Shoulder.X + RightWing.bounds.Max.X);
            return MathF.Min(length, span);
        }
    }

    public static BirdMeshes Create(string name, Color body, Color wing, BirdShape shape)
    {
        var rings = Rings(shape);
        return new BirdMeshes(BuildBody(name, body, wing, rings, shape), BuildWing(name + " left wing", wing, -1f, shape), BuildWing(name + " right wing", wing, 1f, shape));
    }

    // The neck rings move forward by the neck's extra length, the head with them; girth widens the trunk only.
    private static Vector3[] Rings(BirdShape shape)
    {
        var rings = new Vector3[planRings.Length];
        var neck = (shape.Neck - 1f) * 0.14f;
        for (var i = 0; i < rings.Length; i++)
        {
            var ring = planRings[i];
            var head = i >= FirstHeadRing - 1;
            rings[i] = new Vector3(ring.X + (i >= FirstHeadRing ? neck : neck * 0.5f), head ? ring.Y : ring.Y * shape.Girth, ring.Z + (head ? neck * 0.6f : 0f));
        }

        return rings;
    }

    private static Mesh BuildBody(string name, Color body, Color wing, Vector3[] bodyRings, BirdShape shape)
    {
        var mesh = new FlatMeshBuilder();
        var belly = Color.Lerp(body, Color.White, 0.4f);
        var head = wing;
        for (var i = 0; i + 1 < bodyRings.Length; i++)
        {
            var skin = i + 1 >= FirstHeadRing ? head : body;
            for (var j = 0; j < Sides; j++)
            {
                var a = RingPoint(bodyRings[i], j);
                var b = RingPoint(bodyRings[i + 1], j);
                var c = RingPoint(bodyRings[i + 1], j + 1);
                var d = RingPoint(bodyRings[i], j + 1);
                var centre = new Vector3(0f, bodyRings[i].Z, bodyRings[i].X);
                var outward = ((a + c) * 0.5f) - centre;
                var color = skin == body && (a.Y + c.Y) * 0.5f < centre.Y - 0.05f ? belly : skin;
                mesh.Facing(a, b, c, outward, color);
                mesh.Facing(a, c, d, outward, color);
            }
        }

        Caps(mesh, body, bodyRings);
        Eyes(mesh, bodyRings);
        Tail(mesh, wing, shape.Tail);
        return mesh.Build(name + " body");
    }

    // A point closes the tail end; the beak is a short cone from the last head ring.
    private static void Caps(FlatMeshBuilder mesh, Color body, Vector3[] bodyRings)
    {
        var beakColor = new Color(0.96f, 0.66f, 0.14f);
        var tailRing = bodyRings[0];
        var noseRing = bodyRings[^1];
        var tailEnd = new Vector3(0f, tailRing.Z, tailRing.X - 0.08f);
        var beakTip = new Vector3(0f, noseRing.Z - 0.03f, noseRing.X + 0.18f);
        for (var j = 0; j < Sides; j++)
        {
            var a = RingPoint(tailRing, j);
            var b = RingPoint(tailRing, j + 1);
            mesh.Facing(a, b, tailEnd, new Vector3((a.X + b.X) * 0.5f, (a.Y + b.Y) * 0.5f - tailRing.Z, -1f), body);
            var c = RingPoint(noseRing, j);
            var d = RingPoint(noseRing, j + 1);
            mesh.Facing(c, d, beakTip, new Vector3((c.X + d.X) * 0.5f, (c.Y + d.Y) * 0.5f - noseRing.Z, 1f), beakColor);
        }
    }

    // A dark eye with a pale rim on each side of the head, just off its surface.
    private static void Eyes(FlatMeshBuilder mesh, Vector3[] bodyRings)
    {
        var ring = bodyRings[FirstHeadRing + 1];
        var eye = new Color(0.05f, 0.05f, 0.06f);
        var rim = new Color(0.95f, 0.92f, 0.8f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var centre = new Vector3(side * ((ring.Y * 0.82f) + 0.012f), ring.Z + 0.02f, ring.X - 0.01f);
            var outward = new Vector3(side, 0f, 0f);
            EyeDisc(mesh, centre, 0.045f, outward, rim);
            EyeDisc(mesh, centre + (outward * 0.006f), 0.028f, outward, eye);
        }
    }

    private static void EyeDisc(FlatMeshBuilder mesh, Vector3 centre, float radius, Vector3 outward, Color color)
    {
        const int points = 5;
        for (var k = 0; k < points; k++)
        {
            var a = k * MathF.Tau / points;
            var b = (k + 1) * MathF.Tau / points;
            var p = centre + new Vector3(0f, MathF.Cos(a) * radius, MathF.Sin(a) * radius);
            var q = centre + new Vector3(0f, MathF.Cos(b) * radius, MathF.Sin(b) * radius);
            mesh.Facing(centre, p, q, outward, color);
        }
    }

    // Three feathers fanning back from the rump, the outer ones darker; length stretches them back.
    private static void Tail(FlatMeshBuilder mesh, Color wing, float length)
    {
        static Vector3 Back(Vector3 p, float length) => new(p.X, p.Y, -0.36f + ((p.Z + 0.36f) * length));

        var edge = Color.Lerp(wing, Color.Black, 0.2f);
        var root = new Vector3(0f, 0.08f, -0.36f);
        var rootLeft = new Vector3(-0.06f, 0.08f, -0.34f);
        var rootRight = new Vector3(0.06f, 0.08f, -0.34f);
        var outerLeft = Back(new Vector3(-0.26f, 0.1f, -0.8f), length);
        var midLeft = Back(new Vector3(-0.1f, 0.11f, -0.9f), length);
        var midRight = Back(new Vector3(0.1f, 0.11f, -0.9f), length);
        var outerRight = Back(new Vector3(0.26f, 0.1f, -0.8f), length);
        mesh.TwoSided(rootLeft, outerLeft, midLeft, edge);
        mesh.TwoSided(root, midLeft, midRight, wing);
        mesh.TwoSided(rootRight, midRight, outerRight, edge);
        mesh.TwoSided(rootLeft, midLeft, root, wing);
        mesh.TwoSided(rootRight, root, midRight, wing);
    }

    private static Vector3 RingPoint(Vector3 ring, int j)
    {
        var a = (j % Sides) * MathF.Tau / Sides;
        return new Vector3(MathF.Sin(a) * ring.Y, ring.Z + (MathF.Cos(a) * ring.Y * 0.85f), ring.X);
    }

    // A broad inner wing from the shoulder to the wrist, then a swept hand of primaries ending in
    // a darker tip; a slight lift toward the tip gives the wings a dihedral.
    private static Mesh BuildWing(string name, Color wing, float side, BirdShape shape)
    {
        var stretch = new Vector3(shape.WingSpan, 1f, shape.WingChord);
        var mesh = new FlatMeshBuilder();
        var under = Color.Lerp(wing, Color.White, 0.18f);
        var tipColor = Color.Lerp(wing, Color.Black, 0.3f);
        var shoulderFront = new Vector3(0f, 0f, 0.16f) * stretch;
        var shoulderBack = new Vector3(0f, 0f, -0.22f) * stretch;
        var wristFront = new Vector3(side * 0.5f, 0.04f, 0.14f) * stretch;
        var wristBack = new Vector3(side * 0.46f, 0.03f, -0.3f) * stretch;
        var handBack = new Vector3(side * 0.8f, 0.06f, -0.3f) * stretch;
        var tip = new Vector3(side * 1.08f, 0.09f, -0.16f) * stretch;
        Panel(mesh, shoulderFront, wristFront, wristBack, wing, under);
        Panel(mesh, shoulderFront, wristBack, shoulderBack, wing, under);
        Panel(mesh, wristFront, tip, handBack, tipColor, tipColor);
        Panel(mesh, wristFront, handBack, wristBack, wing, under);
        return mesh.Build(name);
    }

    // A thin part with its upper face in one colour and its lower face in another.
    private static void Panel(FlatMeshBuilder mesh, Vector3 a, Vector3 b, Vector3 c, Color top, Color bottom)
    {
        mesh.Facing(a, b, c, Rotation.Up, top);
        mesh.Facing(a, b, c, -Rotation.Up, bottom);
    }
}
