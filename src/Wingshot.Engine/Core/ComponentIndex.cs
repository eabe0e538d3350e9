using System;
using System.Collections.Generic;

namespace Wingshot.Engine.Core;

/// <summary>
/// Live components by their type and every base type, for lookups. A destroyed component is only
/// marked here and dropped at the next lookup of its types, so unloading a scene of n objects costs
/// O(n) instead of one list search per component.
/// </summary>
internal sealed class ComponentIndex
{
    // The answer for types never seen; callers only read it.
    private readonly List<Component> none = new();

    private readonly Dictionary<Type, Entry> byType = new();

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
            if (byType.TryGetValue(type, out var entry))
            {
                entry.HasDestroyed = true;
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
            entry.Components.RemoveAll(static component => component.IsDestroyed);
            entry.HasDestroyed = false;
        }

        return entry.Components;
    }

    private sealed class Entry
    {
        public List<Component> Components { get; } = new();

        public bool HasDestroyed { get; set; }
    }
}
