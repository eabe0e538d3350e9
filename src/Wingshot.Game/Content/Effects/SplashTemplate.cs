/*
 * Prepares what a water splash is made of and wraps it in a pool. Create builds the droplet mesh,
 * the ripple mesh and the sound once, and the lambda given to the pool captures them, so each run
 * of it makes only objects, materials and components. The lambda wires those parts into a
 * SplashBurst, which moves the droplets and widens the ripple from then on.
 */
using System;
using System.Numerics;
using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Content.Meshes;
using Wingshot.Game.Content.Sounds;

namespace Wingshot.Game.Content.Effects;

/// <summary>The splash of a bird falling into water: a burst of droplets along the template's +z, a ripple and a sound.</summary>
internal static class SplashTemplate
{
    public const int DropletCount = 14;

    /// <summary>The splash, pooled: a copy is put away once its burst is over.</summary>
    public static EffectPool Create()
    {
        var droplet = DropletMesh();
        var ripple = RippleMesh();
        var sound = SynthSounds.Splash();
        // The pool's time equals the burst's, whose droplets shrink to nothing at 1.2 seconds, so
        // a copy is put away just as they vanish.
        return new EffectPool("Water Splash", world =>
        {
            var root = new GameObject(world, "Water Splash");
            var burst = root.AddComponent<SplashBurst>();
            var water = new Material(new Color(0.85f, 0.93f, 1f, 0.9f), "Splash") { transparent = true };
            for (var i = 0; i < DropletCount; i++)
            {
                var drop = new GameObject(world, "Droplet");
                drop.transform.SetParent(root.transform, false);
                drop.AddComponent<MeshRenderer>().Set(droplet, water);
                burst.droplets.Add(drop.transform);
            }

            var ring = new GameObject(world, "Ripple");
            ring.transform.SetParent(root.transform, false);
            ring.AddComponent<MeshRenderer>().Set(ripple, new Material(new Color(1f, 1f, 1f, 0.6f), "Ripple") { transparent = true, unlit = true });
            burst.ripple = ring.transform;
            // Must follow the loop that adds the droplets: the burst sizes its velocity array by
            // their count and indexes it per droplet when enabled.
            burst.TakeDroplets();

            var source = root.AddComponent<AudioSource>();
            source.clip = sound;
            source.volume = 0.8f;
            source.playOnAwake = true;
            return root;
        }, SplashBurst.Lifetime);
    }

    private static Mesh DropletMesh()
    {
        var mesh = new FlatMeshBuilder();
        // Two four-sided pyramids joined at a square ring, 0.24 long and 0.16 across, stretched
        // along z, the axis the burst throws along.
        var top = new Vector3(0f, 0f, 0.12f);
        var bottom = new Vector3(0f, 0f, -0.12f);
        var white = Color.White;
        for (var j = 0; j < 4; j++)
        {
            var a = Corner(j, 0.08f);
            var b = Corner(j + 1, 0.08f);
            mesh.Facing(a, b, top, (a + b) * 0.5f + new Vector3(0f, 0f, 0.1f), white);
            mesh.Facing(a, b, bottom, (a + b) * 0.5f - new Vector3(0f, 0f, 0.1f), white);
        }

        return mesh.Build("Droplet");
    }

    private static Mesh RippleMesh()
    {
        var mesh = new FlatMeshBuilder();
        const int Sides = 16;
        for (var j = 0; j < Sides; j++)
        {
            var a0 = j * MathF.Tau / Sides;
            var a1 = (j + 1) * MathF.Tau / Sides;
            var inner0 = new Vector3(MathF.Cos(a0) * 0.8f, MathF.Sin(a0) * 0.8f, 0f);
            var inner1 = new Vector3(MathF.Cos(a1) * 0.8f, MathF.Sin(a1) * 0.8f, 0f);
            // The outer rim lies at 0.8 * 1.25 = 1, so the scale SplashBurst sets is the ripple's
            // radius: 0.5 at the start, 3.5 after 1.2 seconds.
            var outer0 = inner0 * 1.25f;
            var outer1 = inner1 * 1.25f;
            mesh.TwoSided(inner0, outer0, outer1, Color.White);
            mesh.TwoSided(inner0, outer1, inner1, Color.White);
        }

        return mesh.Build("Ripple");
    }

    /// <summary>
    /// Corner j of a square in the xy plane, a quarter turn per step; j = 4 comes back round to
    /// corner 0.
    /// </summary>
    private static Vector3 Corner(int j, float r)
    {
        var a = j * MathF.PI / 2f;
        return new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f);
    }
}
