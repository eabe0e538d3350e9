using System;

namespace Wingshot.Engine.Core;

/// <summary>
/// A named factory that builds an object tree with its components configured (a prefab).
/// Copies are made with <see cref="World.Instantiate(Template)"/>: the tree is built first, then
/// every Awake and OnEnable runs, so the builder's settings are in place before Awake.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> build;

    /// <summary>A template whose <paramref name="build"/> makes a fresh tree each time it is instantiated.</summary>
    public Template(string name, Func<GameObject> build)
    {
        this.name = name;
        this.build = build;
    }

    /// <summary>The name every copy's root gets.</summary>
    public string name { get; }

    internal GameObject Build()
    {
        var root = build();
        root.name = name;
        return root;
    }

    /// <summary>The template's name, for logs.</summary>
    public override string ToString() => name;
}
