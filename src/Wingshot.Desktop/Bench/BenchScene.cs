/*
 * Lays out a scene from one seeded random sequence as two lists, then turns those lists into game
 * objects. Describe fills Statics and Birds; CreateWorld registers a builder that reads them and
 * loads it at once. Statics hold a finished matrix, while birds hold a flight that BenchBird turns
 * into a pose on each update.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Wingshot.Desktop.Showcase;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Camera = Wingshot.Engine.Rendering.Camera;

namespace Wingshot.Desktop.Bench;

/// <summary>
/// The bench's fixed scene, described once as plain data (meshes, colours, matrices, flights) and
/// built from that description into a world, so the engine run and the bare loop draw the same.
/// </summary>
internal sealed class BenchScene
{
    public const int StaticCount = 300;

    public static readonly Vector3 CameraPosition = new(0f, 6f, -30f);
    public static readonly Quaternion CameraRotation = Rotation.Euler(10f, 0f, 0f);
    public const float FieldOfView = 60f;
    public const float Near = 0.1f;
    public const float Far = 400f;

    private BenchScene()
    {
    }

    public List<(Mesh Mesh, Color Color, Matrix4x4 Model)> Statics { get; } = new();

    public List<(Mesh Mesh, Color Color, BenchFlight Flight)> Birds { get; } = new();

    /// <summary>The same scene for the same seed and bird count.</summary>
    public static BenchScene Describe(int seed, int birds)
    {
        // The layout depends on the order of draws from this sequence: adding or moving a Next
        // call shifts the values after it. Statics draw first, so the bird count does not change
        // them.
        var random = new Random(seed);
        var scene = new BenchScene();
        // The terrain counts towards StaticCount, which is why the loop below starts at 1.
        scene.Statics.Add((ShowcaseMeshes.Terrain(300f, 75), Color.White, Matrix4x4.Identity));
        var tree = ShowcaseMeshes.Tree();
        var rock = ShowcaseMeshes.Rock();
        var crate = ShowcaseMeshes.Crate(new Color(0.7f, 0.5f, 0.3f));
        // The tree is listed twice so that about half the objects are trees: i = 4 and 5 give
        // trees, 6 the rock, 7 the crate.
        Mesh[] kinds = [tree, tree, rock, crate];
        for (var i = 1; i < StaticCount; i++)
        {
            var x = Next(random, -70f, 70f);
            var z = Next(random, -10f, 120f);
            var scale = Next(random, 0.7f, 1.5f);
            // Applied left to right: scale and turn about the mesh's own origin, then move to the
            // ground height at x, z. Moving first would scale and swing the position too.
            var model = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(Next(random, 0f, 6.28f)) *
                        Matrix4x4.CreateTranslation(x, ShowcaseMeshes.GroundHeight(x, z), z);
            scene.Statics.Add((kinds[i % kinds.Length], Color.White, model));
        }

        Mesh[] birdMeshes =
        [
            ShowcaseMeshes.Bird(new Color(0.35f, 0.3f, 0.26f)),
            ShowcaseMeshes.Bird(new Color(0.85f, 0.85f, 0.82f)),
            ShowcaseMeshes.Bird(new Color(0.2f, 0.22f, 0.3f)),
        ];
        for (var i = 0; i < birds; i++)
        {
            // Arguments are evaluated in order, so a bird takes six draws: centre x, y, z, radius,
            // speed, phase. A larger flock therefore begins with the same birds as a smaller one.
            var flight = new BenchFlight(
                new Vector3(Next(random, -40f, 40f), Next(random, 8f, 22f), Next(random, 10f, 90f)),
                Next(random, 3f, 12f),
                Next(random, 0.4f, 1.2f),
                Next(random, 0f, 6.28f));
            scene.Birds.Add((birdMeshes[i % birdMeshes.Length], Color.White, flight));
        }

        return scene;
    }

    /// <summary>Builds the described scene in a new world as build index 0 and loads it.</summary>
    public World CreateWorld(int seed)
    {
        // This seed goes to the world only; the layout was settled by the seed given to Describe.
        var world = new World(seed);
        world.Scenes.Register(0, "Bench", _ =>
        {
            var look = new GameObject("Look").AddComponent<SceneLook>();
            look.fogStart = 60f;
            look.fogEnd = 260f;
            var sun = new GameObject("Sun");
            sun.transform.rotation = Rotation.Euler(50f, -35f, 0f);
            sun.AddComponent<Light>();
            var camera = new GameObject("Camera") { tag = Camera.MainCameraTag };
            camera.transform.SetPositionAndRotation(CameraPosition, CameraRotation);
            var lens = camera.AddComponent<Camera>();
            lens.fieldOfView = FieldOfView;
            lens.nearClipPlane = Near;
            lens.farClipPlane = Far;

            foreach (var (mesh, color, model) in Statics)
            {
                // A transform takes position, rotation and scale separately. The split works
                // because a model is built from just those three; a sheared matrix could not be
                // carried over this way.
                Matrix4x4.Decompose(model, out var scale, out var rotation, out var position);
                var obj = new GameObject(mesh.name);
                obj.transform.SetPositionAndRotation(position, rotation);
                obj.transform.localScale = scale;
                Renderer(obj, mesh, color);
            }

            foreach (var (mesh, color, flight) in Birds)
            {
                var obj = new GameObject("Bird");
                // No pose is set here: BenchBird places the bird from its flight when it updates.
                obj.AddComponent<BenchBird>().flight = flight;
                Renderer(obj, mesh, color);
            }
        });
        world.Scenes.LoadNow(0);
        return world;
    }

    private static void Renderer(GameObject obj, Mesh mesh, Color color)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        // Meshes are shared between objects, but the material is created per object.
        renderer.material = new Material(color);
    }

    /// <summary>
    /// Takes one draw. NextDouble is at least 0 and below 1, so 0.25 over -70 to 70 gives -35.
    /// </summary>
    private static float Next(Random random, float min, float max) => min + ((float)random.NextDouble() * (max - min));
}
