using System;
using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Content.Effects;

/// <summary>
/// Copies of one effect template that are put away when their time is up and handed out again,
/// so an effect spawned per shot or per pellet builds its objects once rather than every time.
/// A copy lives in the scene that was active when it was first made and goes with that scene.
/// </summary>
public sealed class EffectPool
{
    private readonly Template template;
    private readonly Template dormant;
    private readonly float lifetime;
    private readonly Stack<PooledEffect> free = new();

    /// <param name="name">The name of every copy.</param>
    /// <param name="build">Builds the effect; its behaviours restart in <c>OnEnable</c>, as a copy is re-enabled on reuse.</param>
    /// <param name="lifetime">Seconds of game time a spawned copy stays before it is put away.</param>
    public EffectPool(string name, Func<World, GameObject> build, float lifetime)
    {
        template = new Template(name, build);

        // Built inactive, a copy made ahead of need wakes (and draws its randoms) only when first spawned.
        dormant = new Template(name, world =>
        {
            var root = build(world);
            root.SetActive(false);
            return root;
        });
        this.lifetime = lifetime;
    }

    /// <summary>Seconds of game time a spawned copy stays.</summary>
    public float Lifetime => lifetime;

    /// <summary>Copies waiting to be reused.</summary>
    public int Waiting => free.Count;

    /// <summary>Shows a copy at the given place for the pool's lifetime: a waiting one if any is left, else a new one.</summary>
    public GameObject Spawn(World world, Vector3 position, Quaternion rotation)
    {
        while (free.TryPop(out var effect))
        {
            if (effect.IsDestroyed)
            {
                continue;
            }

            var obj = effect.gameObject;
            obj.transform.SetPositionAndRotation(position, rotation);
            effect.Restart(lifetime);
            obj.SetActive(true);
            return obj;
        }

        var copy = world.Instantiate(template, position, rotation);
        copy.AddComponent<PooledEffect>().Begin(this, lifetime);
        return copy;
    }

    /// <summary>Makes copies ahead of need, asleep and hidden, until <paramref name="count"/> wait; the first spawns then build nothing.</summary>
    public void Prewarm(World world, int count)
    {
        for (var i = free.Count; i < count; i++)
        {
            var effect = world.Instantiate(dormant).AddComponent<PooledEffect>();
            effect.Begin(this, lifetime);
            free.Push(effect);
        }
    }

    internal void Return(PooledEffect effect) => free.Push(effect);
}
