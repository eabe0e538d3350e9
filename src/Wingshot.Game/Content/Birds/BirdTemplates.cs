using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Animation;
using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Physics;
using Wingshot.Engine.Rendering;
using Wingshot.Engine.UI;
using Wingshot.Game.Content.Effects;
using Wingshot.Game.Content.Meshes;
using Wingshot.Game.Content.Sounds;
using Wingshot.Game.Data;
using Wingshot.Game.Hud;
using Wingshot.Game.Round;
using Wingshot.Game.Weapons;
using Wingshot.Game.Ui;

namespace Wingshot.Game.Content.Birds;

/// <summary>
/// One template per bird type: a low-poly body whose wings flap, a "Hit" flinch with a white
/// flash and a "Die" wing fold, a sphere collider on the birds' layer, a rigid body and a small
/// health bar above the bird that faces the camera.
/// </summary>
internal static class BirdTemplates
{
    /// <summary>The physics layer of birds (mask 1024).</summary>
    public const int BirdLayer = 10;

    public const string ModelPath = "Model";
    public const string LeftWingPath = "Model/Wing L";
    public const string RightWingPath = "Model/Wing R";

    /// <summary>Templates by bird type name.</summary>
    public static Dictionary<string, Template> Create(GameData data)
    {
        var splash = SplashTemplate.Create();
        var templates = new Dictionary<string, Template>(data.Birds.Count, System.StringComparer.Ordinal);
        foreach (var bird in data.Birds)
        {
            templates.Add(bird.name, Create(bird, splash));
        }

        return templates;
    }

    private static Template Create(BirdData bird, EffectPool splash)
    {
        var meshes = BirdMeshes.Create(bird.name, Color.FromHex(bird.bodyColor), Color.FromHex(bird.wingColor), BirdShape.For(bird.name));
        var controller = BirdAnimations.Controller(WingBeatSeconds(bird));
        var hitSound = SynthSounds.Thud();
        var deathSound = BirdCalls.Death(bird.name);
        var feathers = Color.FromHex(bird.bodyColor);
        return new Template(bird.name, world =>
        {
            var root = new GameObject(world, bird.name) { layer = BirdLayer };

            var model = new GameObject(world, "Model");
            model.transform.SetParent(root.transform, false);
            model.transform.localScale = new Vector3(bird.size);
            var material = new Material(Color.White, bird.name);
            model.AddComponent<MeshRenderer>().Set(meshes.Body, material);
            var leftWing = Wing(model, "Wing L", meshes.LeftWing, material, -1f);
            var rightWing = Wing(model, "Wing R", meshes.RightWing, material, 1f);

            var bar = HealthBar(root.transform, bird.size, meshes.NarrowestOutline * bird.size);

            var body = root.AddComponent<Rigidbody>();
            body.mass = 1f;
            body.isKinematic = true;
            var collider = root.AddComponent<SphereCollider>();
            collider.radius = 0.55f * bird.size;

            var animator = root.AddComponent<Animator>();
            animator.controller = controller;

            var voice = root.AddComponent<BirdVoice>();
            voice.source = root.AddComponent<AudioSource>();
            voice.hit = hitSound;
            voice.death = deathSound;

            root.AddComponent<BirdController>().birdData = bird;
            var health = root.AddComponent<BirdHealth>();
            health.data = bird;
            health.myBar = bar;
            health.anim = animator;
            health.waterSplashes = splash;

            root.AddComponent<BirdArrowTarget>();
            root.AddComponent<BirdFeathers>().colour = feathers;
            var rest = root.AddComponent<DeadBirdRest>();
            rest.material = material;
            rest.sink = collider.radius - (LyingHalfWidth * bird.size);

            var reuse = root.AddComponent<BirdReuse>();
            reuse.model = model.transform;
            reuse.leftWing = leftWing;
            reuse.rightWing = rightWing;
            reuse.material = material;
            reuse.animator = animator;
            reuse.body = body;
            reuse.collider = collider;
            reuse.bar = bar;
            reuse.health = health;
            reuse.Capture();

            // A bird is hit and dies mid-hunt: bind those clips while the spawn allocates anyway.
            animator.BindAllStates();
            return root;
        });
    }

    // Half the body's width across its flanks: a bird on its side lies this high above the grass.
    private const float LyingHalfWidth = 0.25f;

    // The bar spans this share of the bird's narrowest outline when it has grown to its largest.
    private const float BarShareOfBird = 0.7f;
    private const float BarGrowth = 1.6f;
    private const float BarWidthPixels = 110f;

    /// <summary>Faster birds beat their wings faster: one beat takes between 0.22 and 0.5 seconds.</summary>
    private static float WingBeatSeconds(BirdData bird) => Mathf.Clamp(0.18f + (0.12f * bird.timePerUnit), 0.22f, 0.5f);

    private static Transform Wing(GameObject model, string name, Mesh mesh, Material material, float side)
    {
        var wing = new GameObject(model.world, name);
        wing.transform.SetParent(model.transform, false);
        var shoulder = BirdMeshes.Shoulder;
        wing.transform.localPosition = new Vector3(side * shoulder.X, shoulder.Y, shoulder.Z);
        wing.AddComponent<MeshRenderer>().Set(mesh, material);
        return wing.transform;
    }

    /// <summary>
    /// A bar that stays narrower than its bird: it grows with distance (so a far bar keeps some
    /// height on screen) only up to a share of the bird's narrowest outline.
    /// </summary>
    private static BarHandler HealthBar(Transform parent, float size, float birdWidth)
    {
        var canvas = new UiCanvas { Name = "Health Bar", WorldUnitsPerPixel = birdWidth * BarShareOfBird / (BarWidthPixels * BarGrowth), Size = new Vector2(BarWidthPixels, 22f) }.Build(parent);
        var canvasObject = canvas.gameObject;
        // Above the raised wing tips, so the bar never reads as part of the bird.
        canvasObject.transform.localPosition = new Vector3(0f, (0.95f * size) + 0.3f, 0f);
        canvasObject.AddComponent<LookAt>();
        canvasObject.AddComponent<DistanceScale>().maxScale = BarGrowth;

        // A pale track: an empty bar (the menu's birds) stays a faint outline instead of a dark stroke.
        new UiPanel { Name = "Back", FillInset = 0f, Color = Theme.Ink.WithAlpha(0.45f), Radius = 8f }.Build(canvasObject.transform);
        var fill = new UiImage { Name = "Fill", FillInset = 2f, Shape = ImageShape.RoundedRectangle, Radius = 6f, Fill = FillMethod.Horizontal }.Build(canvasObject.transform);
        var fillObject = fill.gameObject;

        var bar = fillObject.AddComponent<BarHandler>();
        bar.fill = fill;
        bar.colorOverHealth = HealthColours();
        bar.colourBlindColours = ColourBlindHealthColours();
        bar.isInverted = true;
        bar.defualtValue = 1;
        bar.currentValue = 1;
        return bar;
    }

    /// <summary>Green when full through yellow to red when empty (the gradient runs over the empty fraction).</summary>
    internal static Gradient HealthColours()
    {
        var gradient = new Gradient();
        gradient.SetKeys(
            [new(Color.FromHex("#4CD964"), 0f), new(Color.FromHex("#F5C542"), 0.5f), new(Color.FromHex("#E5484D"), 1f)],
            [new(1f, 0f), new(1f, 1f)]);
        return gradient;
    }

    /// <summary>
    /// Sky blue when full through yellow to vermillion when empty: a palette that stays apart under
    /// the common colour-vision deficiencies and darkens as it empties; the bar's length tells the rest.
    /// </summary>
    internal static Gradient ColourBlindHealthColours()
    {
        var gradient = new Gradient();
        gradient.SetKeys(
            [new(Color.FromHex("#56B4E9"), 0f), new(Color.FromHex("#F0E442"), 0.5f), new(Color.FromHex("#D55E00"), 1f)],
            [new(1f, 0f), new(1f, 1f)]);
        return gradient;
    }
}
