using System;
using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Content.Effects;
using Wingshot.Game.Content.Meshes;
using Wingshot.Game.Data;
using Wingshot.Game.Weapons;

namespace Wingshot.Game.Content.Guns;

/// <summary>The effects of the gun, each pooled: a muzzle flash per kind, the muzzle's smoke puff, the dust puff of a ground hit and the feather plume of a bird hit.</summary>
internal static class GunEffects
{
    /// <summary>Seconds a dust puff lasts.</summary>
    public const float DustLifetime = 0.9f;

    private static readonly Color flameCore = Color.FromHex("#FFF2B0");
    private static readonly Color flameEdge = Color.FromHex("#FF9A2E");
    private static readonly Color dust = Color.FromHex("#B49A78");
    private static readonly Color darkDust = Color.FromHex("#8A7458");
    private static readonly Color feather = Color.FromHex("#F4F1EA");
    private static readonly Color brownFeather = Color.FromHex("#9C7A55");

    public static IReadOnlyDictionary<MuzzleEffect, EffectPool> MuzzleFlashes() => new Dictionary<MuzzleEffect, EffectPool>
    {
        [MuzzleEffect.Small] = Flash("Small Flash", radius: 0.05f, length: 0.06f, petals: 5),
        [MuzzleEffect.Wide] = Flash("Wide Flash", radius: 0.12f, length: 0.08f, petals: 8),
        [MuzzleEffect.Long] = Flash("Long Flash", radius: 0.045f, length: 0.22f, petals: 4),
        [MuzzleEffect.Rapid] = Flash("Rapid Flash", radius: 0.06f, length: 0.07f, petals: 6),
        [MuzzleEffect.Large] = Flash("Large Flash", radius: 0.1f, length: 0.14f, petals: 7),
    };

    /// <summary>A brown puff that rises, spreads and thins, and is put away when its pieces end.</summary>
    public static EffectPool GroundDust()
    {
        var mesh = Flake("Dust", 0.12f, dust, darkDust);
        var material = new Material(Color.White, "Dust");
        var settings = new BurstSettings
        {
            Lifetime = DustLifetime,
            Speed = 1.6f,
            Lift = new Vector3(0f, 1.2f, 0f),
            Gravity = new Vector3(0f, -1.5f, 0f),
            Drag = 2.5f,
            StartScale = 0.6f,
            EndScale = 1.8f,
            Spin = 180f,
        };
        return Burst("Ground Dust", mesh, material, settings, pieces: 8, DustLifetime);
    }

    /// <summary>Seconds a smoke puff lasts.</summary>
    public const float SmokeLifetime = 0.6f;

    private static readonly Color smoke = Color.FromHex("#D8D6D0");
    private static readonly Color darkSmoke = Color.FromHex("#A9A7A2");

    /// <summary>
    /// Feathers that burst from the bird and drift down, turning; each plume stays 3 seconds. Each
    /// copy has its own material, which its <see cref="FeatherTint"/> colours like the bird hit.
    /// </summary>
    public static EffectPool FeatherPlume()
    {
        var mesh = Feather();
        var settings = new BurstSettings
        {
            Lifetime = 2.8f,
            Speed = 2.2f,
            Gravity = new Vector3(0f, -0.8f, 0f),
            Drag = 1.8f,
            StartScale = 1f,
            EndScale = 0.7f,
            Spin = 360f,
        };
        return new EffectPool("Feather Plume", world =>
        {
            var material = new Material(Color.White, "Feather");
            var root = Pieces(world, "Feather Plume", mesh, material, settings, pieces: 10);
            root.AddComponent<FeatherTint>().material = material;
            return root;
        }, GunSystem.PlumeLifetime);
    }

    /// <summary>A faint wisp of smoke at the muzzle that rises, swells and goes; small, as it hangs an arm's length from the eye.</summary>
    public static EffectPool SmokePuff()
    {
        var mesh = Flake("Smoke", 0.012f * GunRig.HolderScale, smoke, darkSmoke);
        var material = new Material(new Color(1f, 1f, 1f, 0.4f), "Smoke") { transparent = true };
        var settings = new BurstSettings
        {
            Lifetime = SmokeLifetime * 0.9f,
            Speed = 0.05f,
            Lift = new Vector3(0f, 0.12f, 0f),
            Drag = 2.5f,
            StartScale = 0.6f,
            EndScale = 2.2f,
            Spin = 90f,
        };
        return Burst("Smoke Puff", mesh, material, settings, pieces: 4, SmokeLifetime);
    }

    private static EffectPool Flash(string name, float radius, float length, int petals)
    {
        // Sized to the models as the holder shows them, since the flash is left in the world unscaled.
        radius *= GunRig.HolderScale;
        length *= GunRig.HolderScale;
        var builder = new FlatMeshBuilder();
        for (var i = 0; i < petals; i++)
        {
            // A star of petals facing the camera, each with a point pushed forward down the line of fire.
            var a0 = i * MathF.Tau / petals;
            var a1 = a0 + (MathF.PI / petals);
            var tip = new Vector3(MathF.Cos(a1) * radius * 1.6f, MathF.Sin(a1) * radius * 1.6f, length * 0.3f);
            var left = new Vector3(MathF.Cos(a0) * radius * 0.4f, MathF.Sin(a0) * radius * 0.4f, 0f);
            var right = new Vector3(MathF.Cos(a0 + (MathF.Tau / petals)) * radius * 0.4f, MathF.Sin(a0 + (MathF.Tau / petals)) * radius * 0.4f, 0f);
            builder.TwoSided(left, tip, right, i % 2 == 0 ? flameEdge : flameCore);
        }

        builder.TwoSided(new Vector3(-radius * 0.5f, 0f, 0f), new Vector3(0f, 0f, length), new Vector3(radius * 0.5f, 0f, 0f), flameCore);
        builder.TwoSided(new Vector3(0f, -radius * 0.5f, 0f), new Vector3(0f, 0f, length), new Vector3(0f, radius * 0.5f, 0f), flameEdge);
        var mesh = builder.Build(name);
        var material = new Material(Color.White, name) { unlit = true, emission = flameEdge };
        var settings = new BurstSettings { Lifetime = 0.07f, Speed = 0f, StartScale = 1.2f, EndScale = 0.2f, Spin = 0f };
        return Burst(name, mesh, material, settings, pieces: 1, GunController.EffectLifetime);
    }

    private static EffectPool Burst(string name, Mesh mesh, Material material, BurstSettings settings, int pieces, float lifetime) =>
        new(name, world => Pieces(world, name, mesh, material, settings, pieces), lifetime);

    private static GameObject Pieces(World world, string name, Mesh mesh, Material material, BurstSettings settings, int pieces)
    {
        var root = new GameObject(world, name);
        for (var i = 0; i < pieces; i++)
        {
            var piece = new GameObject(world, "Piece");
            piece.transform.SetParent(root.transform, false);
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.mesh = mesh;
            renderer.material = material;
        }

        var burst = root.AddComponent<ParticleBurst>();
        burst.settings = settings;
        burst.TakePieces();
        return root;
    }

    private static Mesh Flake(string name, float size, Color light, Color dark) => new FlatMeshBuilder()
        .Box(Vector3.Zero, new Vector3(size), light)
        .Box(new Vector3(size * 0.3f, size * 0.2f, 0f), new Vector3(size * 0.6f), dark)
        .Build(name);

    private static Mesh Feather() => new FlatMeshBuilder()
        .TwoSided(new Vector3(0f, 0f, -0.06f), new Vector3(0.025f, 0f, 0f), new Vector3(0f, 0f, 0.07f), feather)
        .TwoSided(new Vector3(0f, 0f, -0.06f), new Vector3(0f, 0f, 0.07f), new Vector3(-0.02f, 0f, 0.01f), brownFeather)
        .Build("Feather");
}
