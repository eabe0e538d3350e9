using System;
using System.Collections.Generic;

namespace Wingshot.Engine.Core;

/// <summary>
/// The components a world has one of (a game's managers and controllers), by type: one kept slot
/// per type, filled by registering or by a lookup, that answers none once its component is
/// destroyed. Asking every frame costs one table read and allocates nothing once the type has been
/// asked for; each world keeps its own, so two worlds side by side never hand each other their objects.
/// </summary>
public sealed class SingleInstances
{
    private readonly World world;
    private readonly Dictionary<Type, Component> byType = new();

    internal SingleInstances(World world) => this.world = world;

    /// <summary>The kept T while it lives, else the first active T of the loaded scenes (kept from then on), or none.</summary>
    public T? Find<T>() where T : Component
    {
        if (Kept(typeof(T)) is T kept)
        {
            return kept;
        }

        var found = world.FindObjectOfType<T>();
        if (found is not null)
        {
            byType[typeof(T)] = found;
        }

        return found;
    }

    /// <summary>The kept T (the one last registered, or found) while it lives, or none; never searches the scenes.</summary>
    public T? Registered<T>() where T : Component => (T?)Kept(typeof(T));

    /// <summary>Keeps <paramref name="instance"/> as the world's T, in the place of any earlier one.</summary>
    public void Register<T>(T instance) where T : Component => byType[typeof(T)] = instance;

    /// <summary>
    /// Keeps <paramref name="instance"/> as the world's T unless another live T is kept already, in
    /// which case the instance's object is destroyed (at the end of the frame). Answers whether it was kept,
    /// so a manager that must be one per world calls this from its Awake.
    /// </summary>
    public bool Claim<T>(T instance) where T : Component
    {
        var kept = Kept(typeof(T));
        if (kept is not null && !ReferenceEquals(kept, instance))
        {
            world.Destroy(instance.gameObject);
            return false;
        }

        byType[typeof(T)] = instance;
        return true;
    }

    private Component? Kept(Type type)
    {
        if (!byType.TryGetValue(type, out var kept))
        {
            return null;
        }

        if (!kept.IsDestroyed)
        {
            return kept;
        }

        // Let go when next asked for, so a manager of a scene left behind does not keep its tree alive.
        byType.Remove(type);
        return null;
    }
}
