using System;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wingshot.Engine.Core;
using Wingshot.Engine.Hosting;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Physics;
using Wingshot.Engine.Rendering;
using Wingshot.Engine.UI;
using Wingshot.Game;
using Wingshot.Game.Content.Guns;
using Wingshot.Game.Data;
using Wingshot.Game.Hud;
using Wingshot.Game.Weapons;

namespace Wingshot.Benchmarks;

/// <summary>
/// One shotgun shot (six pellets, each a ground ray and a bird ray) into a flock of 200 birds, with
/// its effects, measured as a frame with the shot against the same frame without it. A frame here
/// covers 3.5 s, so the effects of one shot are gone by the next and each call pays for one
/// shot's effects, not a pile of them; the bare ray casts show what the physics alone costs.
/// </summary>
[MemoryDiagnoser]
public class ShotBenchmarks
{
    private const int BirdCount = 200;
    private const int Scene = 20;

    private GameHost host = null!;
    private GunSystem gun = null!;
    private Vector3[] directions = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(seed: 3) { FrameSeconds = 3.5f };
        var context = GameBootstrap.Create(host.World, BenchmarkAssets.Find(), null);
        context.Write(PrefKeys.SelectedItem, 1);
        host.World.Scenes.Register(Scene, "Flock", _ => BuildFlock(context));
        host.LoadScene(Scene);
        host.Step();
        Shot();
        directions = [.. gun.rayDirections];
    }

    [Benchmark(Baseline = true, Description = "frame, no shot")]
    public void Frame() => host.Step();

    [Benchmark(Description = "frame with a 6-pellet shot at 200 birds")]
    public void Shot()
    {
        host.Step();
        gun.SingleShoot();
    }

    [Benchmark(Description = "the 12 bare ray casts of one shot")]
    public int Rays()
    {
        var hits = 0;
        var origin = gun.cam.transform.position;
        foreach (var direction in directions)
        {
            hits += host.World.Physics.Raycast(origin, direction, GunSystem.Range, gun.ground, out _) ? 1 : 0;
            hits += host.World.Physics.Raycast(origin, direction, GunSystem.Range, gun.birdsMask, out _) ? 1 : 0;
        }

        return hits;
    }

    private void BuildFlock(GameContext context)
    {
        var head = new GameObject(host.World, "Main Camera") { tag = Camera.MainCameraTag };
        head.transform.position = new Vector3(0f, 1.6f, 0f);
        head.transform.rotation = Rotation.Euler(-8f, 0f, 0f);
        var camera = head.AddComponent<Camera>();

        var ground = new GameObject(host.World, "Ground") { layer = GunSystem.GroundLayer };
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(400f, 1f, 400f);

        // A flock ahead and around: some pellets hit, most pass between the birds.
        var random = new Random(9);
        for (var i = 0; i < BirdCount; i++)
        {
            var bird = new GameObject(host.World, "Bird") { layer = GunSystem.BirdLayer };
            var angle = ((float)random.NextDouble() - 0.5f) * MathF.PI * 1.5f;
            var distance = 10f + ((float)random.NextDouble() * 40f);
            bird.transform.position = new Vector3(MathF.Sin(angle) * distance, 3f + ((float)random.NextDouble() * 12f), MathF.Cos(angle) * distance);
            bird.AddComponent<SphereCollider>().radius = 0.6f;
        }

        var hud = GameObject.CreateUI(host.World, "HUD").AddComponent<Canvas>();
        var points = GameObject.CreateUI(host.World, "Points").AddComponent<PointsDisplayHandler>();
        gun = GunRig.Build(context, camera, hud, points);
        gun.allGuns = [Shotgun(context.Data.Guns[1])];
    }

    // The shipped shotgun with no gap between shots, so every benchmark call fires.
    private static GunData Shotgun(GunData shipped) => new()
    {
        gunID = shipped.gunID,
        gunObj = shipped.gunObj,
        particlePosition = shipped.particlePosition,
        isAutoGun = false,
        isAutoReload = shipped.isAutoReload,
        ammoCapacity = 10_000_000,
        fireRate = shipped.fireRate,
        delayBetweenShots = 0f,
        reloadDuration = shipped.reloadDuration,
        bulitMissRange = shipped.bulitMissRange,
        aimGraphic = shipped.aimGraphic,
        effectPrefab = shipped.effectPrefab,
        shootingClip = shipped.shootingClip,
        reloadingClip = shipped.reloadingClip,
        bulletsPerShot = shipped.bulletsPerShot,
        damagePerBullet = shipped.damagePerBullet,
    };
}
