using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Physics;
using Wingshot.Engine.Rendering;
using Wingshot.Engine.UI;
using Wingshot.Game.Content.Guns;
using Wingshot.Game.Data;
using Wingshot.Game.Hud;
using Wingshot.Game.Round;
using Wingshot.Game.Weapons;
using Wingshot.Tests.Game.Fixtures;

namespace Wingshot.Tests.Game.Weapons;

/// <summary>
/// A shooting range: the shipped data and stores in memory, a camera at head height looking along
/// +Z over a ground slab, and the game's own gun rig. Targets are plain colliders on the bird
/// layer.
/// </summary>
internal sealed class GunRange : TestWorld, IDisposable
{
    private readonly List<(Vector3 Position, float Radius)> targets = new();
    private readonly IReadOnlyList<GunData>? guns;
    private readonly bool countdown;

    public GunRange(int seed = 7, IReadOnlyList<GunData>? guns = null, int? selected = null, bool countdown = false)
        : base(seed)
    {
        this.guns = guns;
        this.countdown = countdown;

        // The range's tests press the phone's hunt buttons, which the desktop hides unless chosen.
        Context.PlayerSettings.Apply(Context.PlayerSettings.Current with { ShowTouchButtons = true });
        if (selected is int id)
        {
            Context.Write(PrefKeys.SelectedItem, id);
        }
    }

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
        Build(_ => BuildRange());
        return this;
    }

    /// <summary>
    /// Destroys the range's objects, so the process-wide single instances (the aiming camera, the
    /// round limits) of this world do not outlive the test.
    /// </summary>
    public void Dispose() => Build(_ => { });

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

    private void BuildRange()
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
