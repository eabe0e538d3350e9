using System;
using System.Collections.Generic;

namespace Wingshot.Engine.Core;

/// <summary>
/// Live components by their type and every base type, for lookups. A destroyed component is
/// marked in the lists of its types and they are swept once at the end of the frame, so unloading
/// a scene of n objects costs O(n) instead of one list search per component, and nothing in the
/// index keeps a destroyed object alive past its frame, whether or not its types are looked up.
/// </summary>
internal sealed class ComponentIndex
{
    // The answer for types never seen; callers only read it.
    private readonly List<Component> none = new();

    private readonly Dictionary<Type, Entry> byType = new();

    // The entries that hold destroyed components, each once.
    private readonly List<Entry> dirty = new();

    /// <summary>How many live components the index holds.</summary>
    public int Count => Of(typeof(Component)).Count;

    public void Add(Component component)
    {
        for (var type = component.GetType(); type != typeof(EngineObject) && type is not null; type = type.BaseType)
        {
            if (!byType.TryGetValue(type, out var entry))
            {
                entry = new Entry();
                byType[type] = entry;
            }

            entry.Components.Add(component);
        }
    }

    /// <summary>Notes that a destroyed component is to be dropped from the lists of its types.</summary>
    public void Forget(Component component)
    {
        for (var type = component.GetType(); type != typeof(EngineObject) && type is not null; type = type.BaseType)
        {
            if (byType.TryGetValue(type, out var entry) && !entry.HasDestroyed)
            {
                entry.HasDestroyed = true;
                dirty.Add(entry);
            }
        }
    }

    /// <summary>The live components of this type or a subclass, in the order they were added.</summary>
    public List<Component> Of(Type type)
    {
        if (!byType.TryGetValue(type, out var entry))
        {
            return none;
        }

        if (entry.HasDestroyed)
        {
            entry.Drop();
        }

        return entry.Components;
    }

    /// <summary>Drops every destroyed component from the lists that hold one (at the end of a frame).</summary>
    public void Sweep()
    {
        for (var i = 0; i < dirty.Count; i++)
        {
            dirty[i].Drop();
        }

        dirty.Clear();
    }

    private sealed class Entry
    {
        public List<Component> Components { get; } = new();

        public bool HasDestroyed { get; set; }

        public void Drop()
        {
            if (HasDestroyed)
            {
                Components.RemoveAll(static component => component.IsDestroyed);
                HasDestroyed = false;
            }
        }
    }
}
