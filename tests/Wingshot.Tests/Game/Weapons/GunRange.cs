using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Hosting;
using Wingshot.Engine.Input;
using Wingshot.Engine.Physics;
using Wingshot.Engine.Rendering;
using Wingshot.Engine.UI;
using Wingshot.Game;
using Wingshot.Game.Content.Guns;
using Wingshot.Game.Data;
using Wingshot.Game.Hud;
using Wingshot.Game.Round;
using Wingshot.Game.Weapons;

namespace Wingshot.Tests.Game.Weapons;

/// <summary>
/// A shooting range: the shipped data and stores in memory, a camera at head height looking along
/// +Z over a ground slab, and the game's own gun rig. Targets are plain colliders on the bird
/// layer. Runs on the headless host: a fixed 1/60 s per frame and a seeded random source.
/// </summary>
internal sealed class GunRange : IDisposable
{
    public const int RangeScene = 20;
    public const int EmptyScene = 21;
    public const float Frame = GameHost.DefaultFrameSeconds;

    private readonly List<(Vector3 Position, float Radius)> targets = new();

    public GunRange(int seed = 7, IReadOnlyList<GunData>? guns = null, int? selected = null, bool countdown = false)
    {
        Host = new GameHost(seed);
        Context = GameBootstrap.Create(World, Path.Combine(AppContext.BaseDirectory, "assets"), null);

        // The range's tests press the phone's hunt buttons, which the desktop hides unless chosen.
        Context.PlayerSettings.Apply(Context.PlayerSettings.Current with { ShowTouchButtons = true });
        if (selected is int id)
        {
            Context.Write(PrefKeys.SelectedItem, id);
        }

        World.Scenes.Register(RangeScene, "Range", _ => BuildRange(guns, countdown));
        World.Scenes.Register(EmptyScene, "Empty", _ => { });
    }

    public GameHost Host { get; }

    public World World => Host.World;

    public GameContext Context { get; }

    public GunSystem Gun { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    public CountDownTimer? Timer { get; private set; }

    public Vector2 ScreenCentre => World.ScreenSize / 2f;

    /// <summary>A bird-layer sphere with no health: what the gun's rays see of a bird.</summary>
    public GunRange WithTarget(Vector3 position, float radius = 0.5f)
    {
        targets.Add((position, radius));
        return this;
    }

    public GunRange Load()
    {
        World.Scenes.LoadNow(RangeScene);
        return this;
    }

    /// <summary>
    /// Destroys the range's objects, so the process-wide single instances (the aiming camera, the
    /// round limits) of this world do not outlive the test.
    /// </summary>
    public void Dispose() => World.Scenes.LoadNow(EmptyScene);

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    public bool StepUntil(Func<bool> condition, int maxFrames) => Host.StepUntil(condition, maxFrames);

    /// <summary>Presses a key for one frame and runs it.</summary>
    public void PressKey(Key key)
    {
        Host.PressKey(key);
        Host.Step();
    }

    /// <summary>Presses and releases the pointer at a window point and runs both frames.</summary>
    public void Click(Vector2 position)
    {
        Host.Click(position);
        Host.Step(2);
    }

    /// <summary>Holds or lifts the pointer at the screen centre.</summary>
    public void Hold(bool held)
    {
        Host.MoveMouseTo(ScreenCentre);
        if (held)
        {
            Host.Press();
        }
        else
        {
            Host.Release();
        }
    }

    public void ClickButton(string name) => Click(World.UI.FindButton(name)!.ScreenCenter);

    /// <summary>Live effects of a template name (a muzzle flash, "Ground Dust", "Feather Plume").</summary>
    public List<GameObject> Effects(string name) =>
        World.FindObjectsOfType<ParticleBurst>().Select(burst => burst.gameObject).Where(obj => obj.name == name && !obj.IsDestroyed).ToList();

    public static GunData GunWith(
        int id = 0,
        GunModel model = GunModel.Pistol,
        bool auto = false,
        int capacity = 8,
        float fireRate = 0f,
        float delay = 0.3f,
        float reload = 1.4f,
        float spread = 0.4f,
        int pellets = 1,
        float damage = 10f) => new()
        {
            gunID = id,
            gunObj = model,
            particlePosition = new Vector3(0.05f, -0.03f, 0.35f),
            isAutoGun = auto,
            isAutoReload = true,
            ammoCapacity = capacity,
            fireRate = fireRate,
            delayBetweenShots = delay,
            reloadDuration = reload,
            bulitMissRange = spread,
            aimGraphic = Crosshair.Cross,
            effectPrefab = MuzzleEffect.Small,
            shootingClip = ShotSound.Pistol,
            reloadingClip = ReloadSound.Magazine,
            bulletsPerShot = pellets,
            damagePerBullet = damage,
        };

    private void BuildRange(IReadOnlyList<GunData>? guns, bool countdown)
    {
        var head = new GameObject(World, "Main Camera") { tag = Camera.MainCameraTag };
        head.transform.position = new Vector3(0f, 1.6f, 0f);
        Camera = head.AddComponent<Camera>();

        var ground = new GameObject(World, "Ground") { layer = GunSystem.GroundLayer };
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(400f, 1f, 400f);

        foreach (var (position, radius) in targets)
        {
            var bird = new GameObject(World, "Target") { layer = GunSystem.BirdLayer };
            bird.transform.position = position;
            bird.AddComponent<SphereCollider>().radius = radius;
        }

        if (countdown)
        {
            // Only its flags are read here, so it takes no part in the frame.
            Timer = new GameObject(World, "Countdown").AddComponent<CountDownTimer>();
            Timer.enabled = false;
        }

        var hud = GameObject.CreateUI(World, "HUD").AddComponent<Canvas>();
        var points = GameObject.CreateUI(World, "Points").AddComponent<PointsDisplayHandler>();
        Gun = GunRig.Build(Context, Camera, hud, points);
        if (guns is not null)
        {
            Gun.allGuns = guns;
        }
    }
}
