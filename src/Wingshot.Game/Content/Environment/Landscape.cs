/*
 * Lays out a hunt's surroundings from one TerrainShape, which gives ground, water and plants the
 * same heights, pools and water level, so they fit together. Build picks the shape and the look
 * from the variant, then runs the steps in turn, passing the environment root to those whose
 * objects belong under it. The class keeps no state between calls. Each scattering step draws from
 * a seeded source in a fixed order, so the same variant gives the same layout, and adding or
 * dropping a draw moves whatever that source places afterwards.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Physics;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Content.Meshes;

namespace Wingshot.Game.Content.Environment;

/// <summary>
/// Builds a hunting ground into the scene being built: sky and fog, the sun, hilly ground on the
/// ground layer, water tagged "Water", and trees or reeds. Layouts come from fixed seeds, so the
/// world's own random sequence is left to the game.
/// </summary>
internal static class Landscape
{
    /// <summary>The physics layer of the ground (mask 512).</summary>
    public const int GroundLayer = 9;

    public const string WaterTag = "Water";

    /// <summary>The tag of the root that holds the ground, water and props; camera mode hides it.</summary>
    public const string EnvironmentTag = "Environment";

    private const float HalfExtent = 240f;
    private const float CellSize = 6f;

    /// <summary>
    /// Any variant other than BulletStock gets the lake by day. The shape is returned so that the
    /// caller can query the same terrain the scene was built from.
    /// </summary>
    public static TerrainShape Build(Scene scene, HuntVariant variant)
    {
        var dusk = variant == HuntVariant.BulletStock;
        var shape = dusk ? TerrainShape.Marsh() : TerrainShape.Lake();
        Sky(scene, dusk);
        var sun = Sun(scene, dusk);

        // The sky and the sun stay outside the root: birds keep their light in camera mode.
        var environmentObject = scene.Create("Environment");
        environmentObject.tag = EnvironmentTag;
        var environment = environmentObject.transform;
        Ground(shape, dusk, environment);
        Water(shape, dusk, environment);
        Scatter(shape, dusk, environment);
        SkyDressing.Build(dusk, sun, shape, environment);
        return shape;
    }

    /// <summary>
    /// The fog distances go with the size of the ground, which ends 240 units from the centre along
    /// each axis: the fog ends at 230 at dusk and 250 by day. Change HalfExtent and these need
    /// another look.
    /// </summary>
    private static void Sky(Scene scene, bool dusk)
    {
        var look = scene.Create("Scene Look").AddComponent<SceneLook>();
        if (dusk)
        {
            look.skyTop = Color.FromHex("#2B2158");
            look.skyHorizon = Color.FromHex("#F08A4B");
            look.skyBottom = Color.FromHex("#4A3346");
            look.fogColor = Color.FromHex("#B86E58");
            look.fogStart = 35f;
            look.fogEnd = 230f;
        }
        else
        {
            look.skyTop = Color.FromHex("#3C7FD8");
            look.skyHorizon = Color.FromHex("#D3E8F4");
            look.skyBottom = Color.FromHex("#A3BFA3");
            look.fogColor = Color.FromHex("#CFE2EC");
            look.fogStart = 70f;
            look.fogEnd = 250f;
        }
    }

    /// <summary>
    /// Returns the light's rotation so that the sky dressing can work from the same sun direction.
    /// The dusk sun stands at half the day's pitch, 24 degrees against 48.
    /// </summary>
    private static Quaternion Sun(Scene scene, bool dusk)
    {
        var sun = scene.Create("Sun");
        sun.transform.rotation = dusk ? Rotation.Euler(24f, 35f, 0f) : Rotation.Euler(48f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.color = dusk ? Color.FromHex("#FFA266") : Color.FromHex("#FFF3DC");
        light.intensity = dusk ? 0.95f : 1.1f;
        light.ambientColor = dusk ? Color.FromHex("#7E6A80") : Color.FromHex("#8E8A78");
        return sun.transform.rotation;
    }

    private static void Ground(TerrainShape shape, bool dusk, Transform environment)
    {
        // One more sample than cells, since each cell needs a corner on both sides: 480 / 6 = 80
        // cells, so 81 samples, running from -240 to 240.
        var count = (int)(HalfExtent * 2f / CellSize) + 1;
        var field = Heightfield.FromFunction(new Vector3(-HalfExtent, 0f, -HalfExtent), CellSize, count, count, shape.Height);
        var palette = dusk
            ? new GroundMesh.Palette(Color.FromHex("#5E6B3A"), Color.FromHex("#3E4A2A"), Color.FromHex("#4D4A36"), Color.FromHex("#6B5A4A"), Color.FromHex("#6B5B3E"), Color.FromHex("#4A3B2A"))
            : new GroundMesh.Palette(Color.FromHex("#6CA84F"), Color.FromHex("#4F8A3C"), Color.FromHex("#4F8A4A"), Color.FromHex("#8C9A7A"), Color.FromHex("#D8C690"), Color.FromHex("#9C7A52"));

        var ground = environment.gameObject.scene.Create("Ground");
        ground.layer = GroundLayer;
        ground.transform.SetParent(environment, false);
        // The collider and the mesh read the same field, so what is hit matches what is seen.
        ground.AddComponent<HeightfieldCollider>().heightfield = field;
        ground.AddComponent<MeshRenderer>().Set(GroundMesh.Build(field, shape, palette), new Material(Color.White, "Ground"));
    }

    private static void Water(TerrainShape shape, bool dusk, Transform environment)
    {
        var color = dusk ? new Color(0.36f, 0.3f, 0.38f, 0.82f) : new Color(0.26f, 0.55f, 0.78f, 0.8f);
        var material = new Material(color, "Water") { transparent = true };
        var index = 0;
        foreach (var pool in shape.Pools)
        {
            // Full width is 2.5 times the radius, so the sheet runs a quarter past the pool's
            // radii on each side: radius 20 gives a width of 50 and a half width of 25. The
            // overlap carries the water into the bank instead of ending short of it.
            var size = pool.Radii * 2.5f;
            // The name takes the index before it goes up and the calls below take it after, so
            // "Water 0" gets seed 1.
            var water = environment.gameObject.scene.Create("Water " + index++);
            water.tag = WaterTag;
            water.transform.SetParent(environment, false);
            // Centre and Radii are two-dimensional: their Y is the world's z.
            water.transform.position = new Vector3(pool.Centre.X, shape.WaterLevel, pool.Centre.Y);
            var surface = new FlatMeshBuilder();
            var hx = size.X * 0.5f;
            var hz = size.Y * 0.5f;
            surface.Quad(new Vector3(-hx, 0f, -hz), new Vector3(-hx, 0f, hz), new Vector3(hx, 0f, hz), new Vector3(hx, 0f, -hz), Color.White);
            water.AddComponent<MeshRenderer>().Set(surface.Build("Water"), material);
            var box = water.AddComponent<BoxCollider>();
            box.size = new Vector3(size.X, 0.2f, size.Y);
            // Lowered by half its thickness, so the box's top face is level with the visible
            // surface.
            box.center = new Vector3(0f, -0.1f, 0f);
            Ripples(water.transform, size, dusk, index);
            Sparkles(water.transform, pool.Radii, dusk, index);
        }
    }

    /// <summary>A faint faceted sheet just over the surface that slides to and fro: the water seems to move.</summary>
    private static void Ripples(Transform water, Vector2 size, bool dusk, int seed)
    {
        // A source per pool: one pool's ripples differ from the next one's and don't depend on how
        // many draws the others made.
        var random = new RandomSource(60 + seed);
        var light = dusk ? new Color(0.95f, 0.7f, 0.6f, 0.16f) : new Color(0.85f, 0.95f, 1f, 0.2f);
        var mesh = new FlatMeshBuilder();
        const float Cell = 3.2f;
        var cellsX = (int)(size.X / Cell);
        var cellsZ = (int)(size.Y / Cell);
        // One index walks the whole grid: the remainder is the column and the whole quotient the
        // row, so with 15 columns i = 32 is column 2, row 2. A pool narrower than one cell has
        // zero cells, so the body, with its division by cellsX, never runs.
        for (var i = 0; i < cellsX * cellsZ; i++)
        {
            // A scattering of thin slivers, one in three cells: ripples, not a second surface.
            if (random.Range(0, 3) != 0)
            {
                continue;
            }

            var x = ((i % cellsX) * Cell) - (size.X * 0.5f) + (float)random.NextDouble();
            var z = ((i / cellsX) * Cell) - (size.Y * 0.5f) + (float)random.NextDouble();
            var length = 1.2f + (float)random.NextDouble() * 1.6f;
            mesh.Facing(new Vector3(x, 0f, z), new Vector3(x + length, 0f, z + 0.12f), new Vector3(x + (length * 0.5f), 0f, z + 0.32f), Rotation.Up, light);
        }

        var ripples = water.gameObject.scene.Create("Ripples");
        ripples.transform.SetParent(water, false);
        // Lifted a little so the slivers don't fight with the water sheet for the same depth.
        ripples.transform.localPosition = new Vector3(0f, 0.03f, 0f);
        ripples.AddComponent<MeshRenderer>().Set(mesh.Build("Ripples"), new Material(Color.White, "Ripples") { unlit = true, transparent = true });
        var drift = ripples.AddComponent<Drift>();
        drift.slide = 0.9f;
        // Seeds 1 and 2 give periods of 8 and 9 seconds, so neighbouring pools slide out of step.
        drift.slidePeriod = 7f + seed;
    }

    /// <summary>Small flakes of sunlight that flash on the water here and there.</summary>
    private static void Sparkles(Transform water, Vector2 radii, bool dusk, int seed)
    {
        var random = new RandomSource(80 + seed);
        var flake = new FlatMeshBuilder();
        var colour = dusk ? Color.FromHex("#FFD2A0") : Color.FromHex("#FFFFF0");
        // Two triangles back to back along x make a flat diamond, 1 long and 0.24 wide, facing up.
        flake.Facing(new Vector3(-0.5f, 0f, 0f), new Vector3(0f, 0f, 0.12f), new Vector3(0.5f, 0f, 0f), Rotation.Up, colour);
        flake.Facing(new Vector3(-0.5f, 0f, 0f), new Vector3(0.5f, 0f, 0f), new Vector3(0f, 0f, -0.12f), Rotation.Up, colour);
        var mesh = flake.Build("Glint");
        var material = new Material(Color.White, "Glint") { unlit = true };
        var glints = water.gameObject.AddComponent<Glints>();
        // One glint per 60 units of the radii's product, twelve at most: radii of 20 and 15 give
        // 300 / 60 = 5, and a product under 60 gives none.
        var count = Math.Min(12, (int)(radii.X * radii.Y / 60f));
        for (var i = 0; i < count; i++)
        {
            var angle = (float)(random.NextDouble() * MathF.Tau);
            // The square root spreads the glints evenly over the area; a plain draw would crowd
            // them at the centre. The 0.85 keeps them clear of the rim: a draw of 0.25 lands at
            // 0.425 of the radii.
            var reach = MathF.Sqrt((float)random.NextDouble()) * 0.85f;
            var glint = water.gameObject.scene.Create("Glint");
            glint.transform.SetParent(water, false);
            glint.transform.localPosition = new Vector3(MathF.Cos(angle) * radii.X * reach, 0.05f, MathF.Sin(angle) * radii.Y * reach);
            // Hidden until Glints first sets the scale in its Update, so no flake shows at full
            // size before its beat begins.
            glint.transform.localScale = Vector3.Zero;
            glint.AddComponent<MeshRenderer>().Set(mesh, material);
            // The phase is a fraction of a beat, from 0 up to 1, and the size runs from 0.8 to 2.
            glints.Add(glint.transform, (float)random.NextDouble(), 0.8f + (float)random.NextDouble() * 1.2f);
        }
    }

    /// <summary>
    /// Trees, reeds and tufts draw in turn from one source, so a change to the tree loop also moves
    /// the reeds and tufts. Only reeds and tufts are handed to the wind; the trees stand still.
    /// </summary>
    private static void Scatter(TerrainShape shape, bool dusk, Transform environment)
    {
        var random = new RandomSource(dusk ? 29 : 17);
        var trunk = Color.FromHex(dusk ? "#3E2C22" : "#6B4A2F");
        var conifer = Props.Conifer(trunk, Color.FromHex(dusk ? "#2F4030" : "#2F6B3A"));
        var broadleaf = Props.Broadleaf(trunk, Color.FromHex(dusk ? "#4A5230" : "#5E9E3E"));
        var reeds = Props.Reeds(Color.FromHex(dusk ? "#7A7A3E" : "#8FA455"), Color.FromHex("#5A3A22"));
        // One white material serves all the props, as their colours are in the meshes.
        var material = new Material(Color.White, "Scenery");
        var wind = environment.gameObject.AddComponent<WindSway>();

        var trees = dusk ? 45 : 80;
        var placed = new List<Vector2>();
        // The attempt limit ends the loop even when little ground is free: 80 trees get at most
        // 1600 tries, and fewer trees may then stand.
        for (var attempts = 0; placed.Count < trees && attempts < trees * 20; attempts++)
        {
            var angle = (float)(random.NextDouble() * MathF.Tau);
            // From 32 to 202 units out, which leaves the middle open and stays within the ground's
            // 240. Drawn evenly by distance, not area, so trees stand thicker nearer the centre.
            var distance = 32f + (float)(random.NextDouble() * 170f);
            var x = MathF.Sin(angle) * distance;
            var z = MathF.Cos(angle) * distance;
            if (shape.NearWater(x, z, 0.35f) || TooClose(placed, x, z, 9f))
            {
                continue;
            }

            placed.Add(new Vector2(x, z));
            var mesh = random.NextDouble() < 0.55 ? conifer : broadleaf;
            // Sunk by 0.2 so the trunk's flat foot doesn't show above sloping ground.
            Place(environment, "Tree", mesh, material, new Vector3(x, shape.Height(x, z) - 0.2f, z), (float)random.NextDouble() * 360f, 0.8f + (float)(random.NextDouble() * 0.9f));
        }

        var clumps = dusk ? 90 : 30;
        for (var i = 0; i < clumps; i++)
        {
            // Deals the clumps to the pools in turn, so each gets the same number give or take
            // one. The shape must have at least one pool, or the remainder divides by zero.
            var pool = shape.Pools[i % shape.Pools.Length];
            var angle = (float)(random.NextDouble() * MathF.Tau);
            // From just inside the pool's radii to a quarter beyond them, so the clumps ring the
            // water's edge.
            var reach = 0.95f + (float)(random.NextDouble() * 0.3f);
            var x = pool.Centre.X + (MathF.Sin(angle) * pool.Radii.X * reach);
            var z = pool.Centre.Y + (MathF.Cos(angle) * pool.Radii.Y * reach);
            // Where the bed is deep the clump is raised to 0.3 below the surface, so its stems
            // still stand out of the water.
            wind.Add(Place(environment, "Reeds", reeds, material, new Vector3(x, MathF.Max(shape.Height(x, z), shape.WaterLevel - 0.3f), z), (float)random.NextDouble() * 360f, 0.9f + (float)random.NextDouble()));
        }

        Tufts(shape, dusk, environment, material, wind, random);
    }

    /// <summary>Grass tufts on dry ground round the player, thick near and thinning out.</summary>
    private static void Tufts(TerrainShape shape, bool dusk, Transform environment, Material material, WindSway wind, RandomSource random)
    {
        var tuft = Props.Tuft(Color.FromHex(dusk ? "#55602E" : "#4E8A36"), Color.FromHex(dusk ? "#8A8A48" : "#A8C860"));
        var count = dusk ? 70 : 90;
        for (var i = 0; i < count; i++)
        {
            var angle = (float)(random.NextDouble() * MathF.Tau);
            // The power pulls draws toward zero and so toward the player: 0.5 becomes about 0.38
            // and lands 27 units out, where a plain draw would give 33. The range is 8 to 58.
            var distance = 8f + (float)(Math.Pow(random.NextDouble(), 1.4) * 50.0);
            var x = MathF.Sin(angle) * distance;
            var z = MathF.Cos(angle) * distance;
            if (shape.NearWater(x, z, 0.05f))
            {
                // A tuft that falls by the water is dropped, not drawn again, so count is an upper
                // limit.
                continue;
            }

            wind.Add(Place(environment, "Tuft", tuft, material, new Vector3(x, shape.Height(x, z) - 0.05f, z), (float)random.NextDouble() * 360f, 0.6f + (float)(random.NextDouble() * 0.5)));
        }
    }

    /// <summary>
    /// Compares squared distances to spare the root; trees exactly the spacing apart are allowed.
    /// </summary>
    private static bool TooClose(List<Vector2> placed, float x, float z, float spacing)
    {
        foreach (var p in placed)
        {
            if (Vector2.DistanceSquared(p, new Vector2(x, z)) < spacing * spacing)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The position is in world space and is set after parenting, while the scale is local to the
    /// root. The transform is returned so the caller can add it to the wind.
    /// </summary>
    private static Transform Place(Transform environment, string name, Mesh mesh, Material material, Vector3 position, float yaw, float scale)
    {
        var prop = environment.gameObject.scene.Create(name);
        prop.transform.SetParent(environment, false);
        prop.transform.SetPositionAndRotation(position, Rotation.Euler(0f, yaw, 0f));
        prop.transform.localScale = new Vector3(scale);
        prop.AddComponent<MeshRenderer>().Set(mesh, material);
        return prop.transform;
    }
}
