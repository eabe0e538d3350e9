using System;

namespace Wingshot.Engine.Core;

/// <summary>
/// A named factory that builds an object tree with its components configured (a prefab).
/// Copies are made with <see cref="World.Instantiate(Template)"/>: the tree is built first, then
/// every Awake and OnEnable runs, so the builder's settings are in place before Awake.
/// </summary>
public sealed class Template
{
    private readonly Func<World, GameObject> build;

    /// <summary>A template whose <paramref name="build"/> makes a fresh tree in the world it is given each time it is instantiated there.</summary>
    public Template(string name, Func<World, GameObject> build)
    {
        this.name = name;
        this.build = build;
    }

    /// <summary>The name every copy's root gets.</summary>
    public string name { get; }

    internal GameObject Build(World world)
    {
        var root = build(world);
        root.name = name;
        return root;
    }

    /// <summary>The template's name, for logs.</summary>
    public override string ToString() => name;
}
