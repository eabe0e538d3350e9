/*
 * Registers the showcase scene with the engine and builds its 3D content: look and light, camera,
 * ground, birds, then the caption. Register only hands over a callback, so nothing is created
 * until the scene system runs Build. The steps create separate objects and share only the
 * constants at the top, while the meshes and sounds come from ShowcaseMeshes and ShowcaseSounds.
 * Motion is left to components: ShowcaseLook on the camera and ShowcaseBird on each bird.
 */
using System;
using System.Numerics;
using Wingshot.Desktop.Hosting;
using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Camera = Wingshot.Engine.Rendering.Camera;

namespace Wingshot.Desktop.Showcase;

/// <summary>
/// The host's own scene (<c>--scene 9</c>), beside the game's: a meadow by a lake under a
/// day sky, hills melting into the fog, a few birds, and a caption in English and Arabic. The
/// window test checks its sky, its ground and the two marker crates left and right of the camera.
/// </summary>
internal static partial class ShowcaseScene
{
    public const int BuildIndex = 9;

    public static readonly Vector3 CameraPosition = new(0f, 3f, -14f);

    /// <summary>Camera pitch (down) in degrees; the camera looks along +Z.</summary>
    public const float CameraPitch = 8f;

    public static readonly Color SkyTop = new(0.2f, 0.42f, 0.82f);
    /// <summary>
    /// Used as the fog colour too, so a change here alters both the sky and the distant land.
    /// </summary>
    public static readonly Color SkyHorizon = new(0.78f, 0.86f, 0.93f);
    public static readonly Color SkyBottom = new(0.62f, 0.7f, 0.66f);

    /// <summary>A red crate to the camera's right (+X) and a blue one to its left.</summary>
    public static readonly Vector3 RightMarker = new(3.5f, 0.6f, -4f);
    public static readonly Vector3 LeftMarker = new(-3.5f, 0.6f, -4f);
    public static readonly Color RightMarkerColor = new(0.85f, 0.12f, 0.1f);
    public static readonly Color LeftMarkerColor = new(0.12f, 0.25f, 0.85f);

    /// <summary>
    /// Has to run before scene 9 is loaded, since it makes that index known. It also replaces the
    /// cursor's capture test with the showcase's own.
    /// </summary>
    public static void Register(LaunchContext launch)
    {
        launch.World.Scenes.Register(BuildIndex, "Showcase", _ => Build());
        launch.Cursor.WantsCapture = ShowcaseLook.IsAiming;
    }

    private static void Build()
    {
        BuildLookAndLight();
        BuildCamera();
        BuildGround();
        BuildBirds();
        BuildCaption();
    }

    private static void BuildLookAndLight()
    {
        var look = new GameObject("Look").AddComponent<SceneLook>();
        look.skyTop = SkyTop;
        look.skyHorizon = SkyHorizon;
        look.skyBottom = SkyBottom;
        // Matching the horizon lets far hills fade into the sky without a visible edge.
        look.fogColor = SkyHorizon;
        look.fogStart = 45f;
        look.fogEnd = 210f;

        var sun = new GameObject("Sun");
        sun.transform.rotation = Rotation.Euler(50f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.95f, 0.85f);
        light.intensity = 0.85f;
        light.ambientColor = new Color(0.46f, 0.43f, 0.4f);
    }

    private static void BuildCamera()
    {
        // The tag marks this as the scene's main camera.
        var obj = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        obj.transform.position = CameraPosition;
        obj.transform.rotation = Rotation.Euler(CameraPitch, 0f, 0f);
        var camera = obj.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        // Lies well beyond the fog's end at 210, so land is already lost in fog before the far
        // plane cuts it off.
        camera.farClipPlane = 400f;
        obj.AddComponent<AudioListener>();
        obj.AddComponent<ShowcaseLook>();
        var wind = obj.AddComponent<AudioSource>();
        // The clip, loop and volume are set before Play, so the wind starts with all three in
        // force.
        wind.clip = ShowcaseSounds.Wind();
        wind.loop = true;
        wind.volume = 0.3f;
        wind.Play();
    }

    private static void BuildGround()
    {
        Place("Terrain", ShowcaseMeshes.Terrain(300f, 75), new Material(Color.White), Vector3.Zero, 0f, 1f);

        var water = new Material(new Color(0.25f, 0.5f, 0.75f, 0.72f), "Water") { transparent = true };
        // Place only scales uniformly, so the lake's stretch of 16 by 11 is set on the object it
        // returns.
        Place("Lake", ShowcaseMeshes.Water(), water, new Vector3(-13f, 0.04f, 14f), 0f, 1f).transform.localScale = new Vector3(16f, 1f, 11f);

        var bark = new Material(Color.White);
        // The fixed seed gives the same layout on every build. The order of the draws matters: an
        // added or removed NextDouble call shifts everything placed after it.
        var random = new Random(7);
        var tree = ShowcaseMeshes.Tree();
        var rock = ShowcaseMeshes.Rock();
        for (var i = 0; i < 60; i++)
        {
            var angle = (float)(random.NextDouble() * Math.PI * 2.0);
            var distance = 14f + (float)(random.NextDouble() * 90.0);
            var x = MathF.Cos(angle) * distance;
            // Candidates lie 14 to 104 units from a centre at x 0, z 10, not from the camera.
            var z = 10f + (MathF.Sin(angle) * distance);
            // Keeps the strip around the camera and the marker crates open. An angle of 270
            // degrees at distance 20 gives x 0, z -10, which is skipped. Skipped candidates are
            // not replaced, so fewer than 60 objects may stand, and they leave the scale's random
            // number undrawn.
            if (MathF.Abs(x) < 9f && z < 4f)
            {
                continue;
            }

            var isRock = i % 4 == 0;
            // GroundHeight sets each object on the terrain at its own spot. Multiplying by 57
            // turns radians roughly into degrees, so the yaw varies with the angle without another
            // random draw; the scale runs from 0.8 to 1.4.
            Place(isRock ? "Rock" : "Tree", isRock ? rock : tree, bark, new Vector3(x, ShowcaseMeshes.GroundHeight(x, z), z), angle * 57f, 0.8f + (float)random.NextDouble() * 0.6f);
        }

        // The crate's colour is given to its mesh, and the material stays white.
        Place("Right Marker", ShowcaseMeshes.Crate(RightMarkerColor), new Material(Color.White), RightMarker, 20f, 1.2f);
        Place("Left Marker", ShowcaseMeshes.Crate(LeftMarkerColor), new Material(Color.White), LeftMarker, -20f, 1.2f);
    }

    private static void BuildBirds()
    {
        Span<Color> colors = [new(0.35f, 0.3f, 0.26f), new(0.85f, 0.85f, 0.82f), new(0.2f, 0.22f, 0.3f), new(0.6f, 0.35f, 0.2f)];
        var chirp = ShowcaseSounds.Chirp();
        for (var i = 0; i < 5; i++)
        {
            var bird = new GameObject("Bird " + i);
            var flight = bird.AddComponent<ShowcaseBird>();
            // Spreads the birds to the right and away from the camera, with heights cycling
            // through 6, 7 and 8: bird 0 circles around (-6, 6, 22), bird 4 around (6, 7, 30). The
            // differing radius and phase keep them from moving in step.
            flight.center = new Vector3(-6f + (i * 3f), 6f + (i % 3), 22f + (i * 2f));
            flight.radius = 4f + i;
            flight.phase = i * 1.3f;
            var call = bird.AddComponent<AudioSource>();
            call.clip = chirp;
            call.volume = 0.5f;
            // The source is not played here; the bird's flight component receives it along with
            // the wings.
            flight.call = call;
            var material = new Material(Color.White);
            var body = bird.AddComponent<MeshRenderer>();
            // Five birds share four colours, so bird 4 wraps round to the first.
            body.mesh = ShowcaseMeshes.BirdBody(colors[i % colors.Length]);
            body.material = material;
            var wingMesh = ShowcaseMeshes.Wing(colors[i % colors.Length]);
            flight.rightWing = AddWing(bird, wingMesh, material, 1f);
            flight.leftWing = AddWing(bird, wingMesh, material, -1f);
        }
    }

    /// <summary>
    /// Expects side to be 1 or -1. It both offsets the wing and scales its x axis, so a single mesh
    /// serves as right wing and, mirrored, as left.
    /// </summary>
    private static Transform AddWing(GameObject bird, Mesh mesh, Material material, float side)
    {
        var wing = new GameObject(side > 0f ? "Right Wing" : "Left Wing");
        // Passing false keeps the wing's local values relative to the bird, so it follows the body
        // as that moves.
        wing.transform.SetParent(bird.transform, false);
        wing.transform.localPosition = new Vector3(0.1f * side, 0.05f, 0f);
        wing.transform.localScale = new Vector3(side, 1f, 1f);
        var renderer = wing.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        return wing.transform;
    }

    /// <summary>
    /// Creates a drawn object that turns only about the vertical axis, and returns it so that
    /// callers can adjust it further.
    /// </summary>
    private static GameObject Place(string name, Mesh mesh, Material material, Vector3 position, float yaw, float scale)
    {
        var obj = new GameObject(name);
        obj.transform.position = position;
        obj.transform.rotation = Rotation.Euler(0f, yaw, 0f);
        obj.transform.localScale = new Vector3(scale);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        return obj;
    }
}
