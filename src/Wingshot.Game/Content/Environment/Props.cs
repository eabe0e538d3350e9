/*
 * Generates the scenery meshes in code, each standing on y = 0 round its own origin, so a caller
 * can place, turn and scale it from its foot. The public methods compose a piece from the private
 * solids or from loose two-sided triangles, colour the faces directly and return one finished mesh
 * that many objects can share. The solids take their corners from Ring and pass an outward
 * direction with each face to settle which way it looks.
 */
using System;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Content.Meshes;

namespace Wingshot.Game.Content.Environment;

/// <summary>Low-poly scenery pieces: a conifer, a round broadleaf tree, a clump of reeds and a grass tuft.</summary>
internal static class Props
{
    public static Mesh Conifer(Color trunk, Color leaves)
    {
        var mesh = new FlatMeshBuilder();
        Prism(mesh, Vector3.Zero, 0.35f, 1.6f, 5, trunk);
        // Heights of the cones' bases. Each cone is 2.6 tall, so the next starts inside it: the
        // first spans 1.2 to 3.8 and the second starts at 2.8. The lowest also hides the top of
        // the 1.6 trunk, and the tree ends at 6.8.
        float[] tiers = [1.2f, 2.8f, 4.2f];
        for (var i = 0; i < tiers.Length; i++)
        {
            var radius = 2.4f - (i * 0.6f);
            var shade = Color.Lerp(leaves, Color.White, i * 0.06f);
            Cone(mesh, new Vector3(0f, tiers[i], 0f), radius, 2.6f, 7, shade);
        }

        return mesh.Build("Conifer");
    }

    public static Mesh Broadleaf(Color trunk, Color leaves)
    {
        var mesh = new FlatMeshBuilder();
        Prism(mesh, Vector3.Zero, 0.4f, 2.4f, 5, trunk);
        Blob(mesh, new Vector3(0f, 3.6f, 0f), new Vector3(2.6f, 2.1f, 2.6f), leaves);
        // A smaller, darker ball set low and to one side breaks up the round outline. The trunk's
        // top at 2.4 lies inside the main ball, whose underside is at 1.5.
        Blob(mesh, new Vector3(1.2f, 3.0f, 0.6f), new Vector3(1.6f, 1.4f, 1.6f), Color.Lerp(leaves, Color.Black, 0.12f));
        return mesh.Build("Broadleaf");
    }

    public static Mesh Reeds(Color stem, Color head)
    {
        var mesh = new FlatMeshBuilder();
        // The fixed seed gives the same nine stems on every call; clumps in a scene differ only by
        // the turn and scale they are placed with.
        var random = new RandomSource(3);
        for (var i = 0; i < 9; i++)
        {
            var x = (float)((random.NextDouble() * 1.6) - 0.8);
            var z = (float)((random.NextDouble() * 1.6) - 0.8);
            var h = 1.4f + (float)(random.NextDouble() * 1.2);
            var lean = new Vector3((float)(random.NextDouble() - 0.5) * 0.5f, 0f, (float)(random.NextDouble() - 0.5) * 0.5f);
            var top = new Vector3(x, h, z) + lean;
            // Single flat triangles have no back, so they are made two-sided to be seen from all
            // round.
            mesh.TwoSided(new Vector3(x - 0.05f, 0f, z), new Vector3(x + 0.05f, 0f, z), top, stem);
            mesh.TwoSided(top, top + new Vector3(0.07f, -0.35f, 0f), top + new Vector3(-0.07f, -0.35f, 0f), head);
        }

        return mesh.Build("Reeds");
    }

    /// <summary>A tuft of a few thin blades fanning out from one root, the tips lighter.</summary>
    public static Mesh Tuft(Color blade, Color tip)
    {
        var mesh = new FlatMeshBuilder();
        const int Blades = 7;
        for (var i = 0; i < Blades; i++)
        {
            var a = i * MathF.Tau / Blades;
            // Remainders vary the blades without a random source: reach cycles through 0.18, 0.26
            // and 0.34, and height through four steps from 0.45 to 0.81.
            var reach = 0.18f + (0.08f * (i % 3));
            var h = 0.45f + (0.12f * ((i * 5) % 4));
            var root = new Vector3(MathF.Cos(a) * 0.04f, 0f, MathF.Sin(a) * 0.04f);
            var side = new Vector3(-MathF.Sin(a), 0f, MathF.Cos(a)) * 0.035f;
            var top = new Vector3(MathF.Cos(a) * reach, h, MathF.Sin(a) * reach);
            // Pushed sideways off the straight line from root to tip, which gives the blade a
            // slight bend.
            var middle = Vector3.Lerp(root, top, 0.5f) + (side * 0.4f);
            mesh.TwoSided(root - side, root + side, middle, blade);
            mesh.TwoSided(root - side, middle, top, i % 2 == 0 ? tip : blade);
        }

        return mesh.Build("Tuft");
    }

    /// <summary>
    /// Walls only, with no caps: the foot stands in the ground and the leaves cover the top.
    /// </summary>
    private static void Prism(FlatMeshBuilder mesh, Vector3 bottom, float radius, float height, int sides, Color color)
    {
        for (var j = 0; j < sides; j++)
        {
            var a = Ring(bottom, radius, j, sides);
            var b = Ring(bottom, radius, j + 1, sides);
            var up = new Vector3(0f, height, 0f);
            var outward = ((a + b) * 0.5f) - bottom;
            mesh.Facing(a, b, b + up, outward, color);
            mesh.Facing(a, b + up, a + up, outward, color);
        }
    }

    private static void Cone(FlatMeshBuilder mesh, Vector3 bottom, float radius, float height, int sides, Color color)
    {
        var tip = bottom + new Vector3(0f, height, 0f);
        var under = Color.Lerp(color, Color.Black, 0.25f);
        for (var j = 0; j < sides; j++)
        {
            var a = Ring(bottom, radius, j, sides);
            var b = Ring(bottom, radius, j + 1, sides);
            // The outward direction is tilted up by half the radius, as the cone's sides lean
            // toward the tip.
            mesh.Facing(a, b, tip, ((a + b) * 0.5f) - bottom + new Vector3(0f, radius * 0.5f, 0f), color);
            // Closes the base in a darker shade, since a tree's tiers are seen from below.
            mesh.Facing(a, b, bottom, -Rotation.Up, under);
        }
    }

    /// <summary>A faceted ellipsoid: an octahedron split once.</summary>
    private static void Blob(FlatMeshBuilder mesh, Vector3 centre, Vector3 radii, Color color)
    {
        // Two six-sided pyramids share one ring, twelve faces in all. The ring sits a fifth of the
        // vertical radius above the centre, 0.42 for a radius of 2.1, so the lower half is the
        // deeper one.
        const int Sides = 6;
        var top = centre + new Vector3(0f, radii.Y, 0f);
        var bottom = centre - new Vector3(0f, radii.Y, 0f);
        for (var j = 0; j < Sides; j++)
        {
            var a = centre + Scale(Ring(Vector3.Zero, 1f, j, Sides), radii) + new Vector3(0f, radii.Y * 0.2f, 0f);
            var b = centre + Scale(Ring(Vector3.Zero, 1f, j + 1, Sides), radii) + new Vector3(0f, radii.Y * 0.2f, 0f);
            var outward = ((a + b) * 0.5f) - centre;
            mesh.Facing(a, b, top, outward + new Vector3(0f, radii.Y, 0f), color);
            mesh.Facing(a, b, bottom, outward - new Vector3(0f, radii.Y, 0f), Color.Lerp(color, Color.Black, 0.2f));
        }
    }

    private static Vector3 Scale(Vector3 v, Vector3 s) => new(v.X * s.X, v.Y * s.Y, v.Z * s.Z);

    private static Vector3 Ring(Vector3 centre, float radius, int j, int sides)
    {
        // The remainder wraps the last side's end to j = 0, which gives exactly the first corner
        // again and leaves no crack from rounding.
        var a = (j % sides) * MathF.Tau / sides;
        return centre + new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius);
    }
}
