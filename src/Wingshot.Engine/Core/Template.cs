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

    public Template(string name, Func<GameObject> build)
    {
        this.name = name;
        this.build = build;
    }

    public string name { get; }

    internal GameObject Build()
    {
        var root = build();
        root.name = name;
        return root;
    }

    public override string ToString() => name;
}
