using System;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Content.Meshes;

namespace Wingshot.Game.Content.Environment;

/// <summary>
/// What hangs in the sky and over the water: the sun's disc where its light comes from, drifting
/// clouds, and at dusk the first stars and mist over the marsh pools. Sky pieces are unlit, so
/// the fog that melts the far hills does not wash them out. They belong to the environment root,
/// so camera mode hides them with the landscape.
/// </summary>
internal static class SkyDressing
{
    /// <summary>How far the sky pieces sit from the player, inside the camera's far plane.</summary>
    public const float SkyDistance = 470f;

    private const int Clouds = 12;
    private const int Stars = 90;

    public static void Build(bool dusk, Quaternion sunRotation, TerrainShape shape, Transform environment)
    {
        SunDisc(dusk, sunRotation, environment);
        CloudRing(dusk, environment);
        if (dusk)
        {
            StarDome(environment);
            Mist(shape, environment);
        }
    }

    /// <summary>The way toward the sun: against the direction its light travels.</summary>
    public static Vector3 TowardSun(Quaternion sunRotation) => -Vector3.Normalize(sunRotation.Rotate(Rotation.Forward));

    private static void SunDisc(bool dusk, Quaternion sunRotation, Transform environment)
    {
        var toward = TowardSun(sunRotation);
        var radius = dusk ? 26f : 18f;
        var core = dusk ? Color.FromHex("#FFC27A") : Color.FromHex("#FFF8E0");
        var halo = (dusk ? Color.FromHex("#FF8A4A") : Color.FromHex("#FFF1C2")).WithAlpha(0.35f);
        var mesh = new FlatMeshBuilder();
        Disc(mesh, Vector3.Zero, radius * 1.7f, halo, 0f);
        Disc(mesh, Vector3.Zero, radius, core, -0.5f);

        var sun = environment.gameObject.scene.Create("Sun Disc");
        sun.transform.SetParent(environment, false);
        sun.transform.SetPositionAndRotation(toward * SkyDistance, Rotation.LookRotation(toward, Rotation.Up));
        sun.AddComponent<MeshRenderer>().Set(mesh.Build("Sun Disc"), new Material(Color.White, "Sun Disc") { unlit = true, transparent = true });
    }

    // A flat fan of triangles in the object's XY plane, facing -z (toward the player), nudged along z.
    private static void Disc(FlatMeshBuilder mesh, Vector3 centre, float radius, Color color, float nudge)
    {
        const int Segments = 20;
        var c = centre + new Vector3(0f, 0f, nudge);
        for (var i = 0; i < Segments; i++)
        {
            var a = i * MathF.Tau / Segments;
            var b = (i + 1) * MathF.Tau / Segments;
            mesh.Facing(c, c + new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0f), c + new Vector3(MathF.Cos(b) * radius, MathF.Sin(b) * radius, 0f), -Rotation.Forward, color);
        }
    }

    /// <summary>Low-poly puffs in a ring round the player that turns slowly, so the clouds drift across the sky.</summary>
    private static void CloudRing(bool dusk, Transform environment)
    {
        var random = new RandomSource(dusk ? 41 : 23);
        var top = dusk ? Color.FromHex("#F4A98A") : Color.FromHex("#FFFFFF");
        var bottom = dusk ? Color.FromHex("#8A5A78") : Color.FromHex("#D6E2EE");
        var mesh = new FlatMeshBuilder();
        for (var i = 0; i < Clouds; i++)
        {
            var angle = (i + (float)random.NextDouble() * 0.6f) * MathF.Tau / Clouds;
            var distance = SkyDistance * (0.78f + ((float)random.NextDouble() * 0.15f));
            var height = 70f + ((float)random.NextDouble() * 60f);
            var centre = new Vector3(MathF.Sin(angle) * distance, height, MathF.Cos(angle) * distance);
            var puffs = 3 + random.Range(0, 3);
            for (var p = 0; p < puffs; p++)
            {
                var offset = new Vector3(((float)random.NextDouble() - 0.5f) * 60f, (float)random.NextDouble() * 8f, ((float)random.NextDouble() - 0.5f) * 20f);
                var size = new Vector3(22f + ((float)random.NextDouble() * 18f), 9f + ((float)random.NextDouble() * 6f), 16f);
                Puff(mesh, centre + Rotation.Euler(0f, angle * Mathf.Rad2Deg, 0f).Rotate(offset), size, top, bottom);
            }
        }

        var clouds = environment.gameObject.scene.Create("Clouds");
        clouds.transform.SetParent(environment, false);
        clouds.AddComponent<MeshRenderer>().Set(mesh.Build("Clouds"), new Material(Color.White, "Clouds") { unlit = true });
        clouds.AddComponent<Drift>().spin = 0.35f;
    }

    // A faceted lump: a six-sided ring with a flat underside, pale on top, shaded below.
    private static void Puff(FlatMeshBuilder mesh, Vector3 centre, Vector3 size, Color top, Color bottom)
    {
        const int Sides = 6;
        var crown = centre + new Vector3(0f, size.Y, 0f);
        var floor = centre - new Vector3(0f, size.Y * 0.3f, 0f);
        for (var j = 0; j < Sides; j++)
        {
            var a = centre + Around(j, Sides, size);
            var b = centre + Around(j + 1, Sides, size);
            var outward = ((a + b) * 0.5f) - centre;
            mesh.Facing(a, b, crown, outward + new Vector3(0f, size.Y, 0f), Color.Lerp(top, bottom, 0.15f * (j % 3)));
            mesh.Facing(a, b, floor, outward - new Vector3(0f, size.Y, 0f), bottom);
        }
    }

    private static Vector3 Around(int j, int sides, Vector3 size)
    {
        var a = (j % sides) * MathF.Tau / sides;
        return new Vector3(MathF.Cos(a) * size.X * 0.5f, 0f, MathF.Sin(a) * size.Z * 0.5f);
    }

    /// <summary>Faint points high in the dusk sky, thinning toward the glowing horizon.</summary>
    private static void StarDome(Transform environment)
    {
        var random = new RandomSource(53);
        var mesh = new FlatMeshBuilder();
        for (var i = 0; i < Stars; i++)
        {
            var azimuth = (float)random.NextDouble() * MathF.Tau;
            var elevation = (28f + ((float)random.NextDouble() * 58f)) * Mathf.Deg2Rad;
            var toward = new Vector3(MathF.Sin(azimuth) * MathF.Cos(elevation), MathF.Sin(elevation), MathF.Cos(azimuth) * MathF.Cos(elevation));
            var glow = 0.45f + (0.55f * Mathf.Clamp01((elevation * Mathf.Rad2Deg - 28f) / 40f)) * (float)random.NextDouble();
            var size = 0.9f + ((float)random.NextDouble() * 1.1f);
            var centre = toward * SkyDistance;
            var right = Vector3.Normalize(Vector3.Cross(Rotation.Up, toward)) * size;
            var up = Vector3.Normalize(Vector3.Cross(toward, right)) * size;
            var color = new Color(1f, 0.97f, 0.9f, glow);
            mesh.Facing(centre - right, centre + up, centre + right, -toward, color);
            mesh.Facing(centre - right, centre + right, centre - up, -toward, color);
        }

        var stars = environment.gameObject.scene.Create("Stars");
        stars.transform.SetParent(environment, false);
        stars.AddComponent<MeshRenderer>().Set(mesh.Build("Stars"), new Material(Color.White, "Stars") { unlit = true, transparent = true });
    }

    /// <summary>Pale sheets lying just over each pool, drifting slowly to and fro.</summary>
    private static void Mist(TerrainShape shape, Transform environment)
    {
        var color = new Color(0.86f, 0.78f, 0.84f, 0.22f);
        var index = 0;
        foreach (var pool in shape.Pools)
        {
            for (var layer = 0; layer < 2; layer++)
            {
                var mesh = new FlatMeshBuilder();
                var radii = pool.Radii * (1.1f - (layer * 0.25f));
                const int Segments = 14;
                var centre = Vector3.Zero;
                for (var i = 0; i < Segments; i++)
                {
                    var a = i * MathF.Tau / Segments;
                    var b = (i + 1) * MathF.Tau / Segments;
                    var p = new Vector3(MathF.Cos(a) * radii.X, 0f, MathF.Sin(a) * radii.Y);
                    var q = new Vector3(MathF.Cos(b) * radii.X, 0f, MathF.Sin(b) * radii.Y);
                    mesh.TwoSided(centre, p, q, color);
                }

                var mist = environment.gameObject.scene.Create("Mist " + index++);
                mist.transform.SetParent(environment, false);
                mist.transform.position = new Vector3(pool.Centre.X, shape.WaterLevel + 0.5f + (layer * 0.7f), pool.Centre.Y);
                mist.AddComponent<MeshRenderer>().Set(mesh.Build("Mist"), new Material(Color.White, "Mist") { unlit = true, transparent = true });
                var drift = mist.AddComponent<Drift>();
                drift.slide = 2.5f + layer;
                drift.slidePeriod = 30f + (layer * 11f);
            }
        }
    }
}
