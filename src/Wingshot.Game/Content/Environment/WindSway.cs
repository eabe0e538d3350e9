using System;
using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;

namespace Wingshot.Game.Content.Environment;

/// <summary>
/// Leans grass tufts and reeds a few degrees in the wind, each on its own phase taken from where
/// it stands, so a gust seems to travel across the field. One behaviour drives every stem.
/// </summary>
internal sealed class WindSway : Behaviour
{
    private readonly List<(Transform Stem, Quaternion Still, float Phase)> stems = new();
    private float clock;

    /// <summary>The greatest lean, degrees.</summary>
    public float lean { get; set; } = 4f;

    public int Count => stems.Count;

    public void Add(Transform stem) => stems.Add((stem, stem.rotation, (stem.position.X * 0.13f) + (stem.position.Z * 0.07f)));

    protected override void Update()
    {
        clock += Time.deltaTime;
        foreach (var (stem, still, phase) in stems)
        {
            var gust = 0.6f + (0.4f * MathF.Sin((clock * 0.35f) + (phase * 0.5f)));
            var x = MathF.Sin((clock * 1.7f) + phase) * lean * gust;
            var z = MathF.Cos((clock * 1.3f) + (phase * 1.3f)) * lean * 0.5f * gust;
            stem.rotation = Rotation.Euler(x, 0f, z) * still;
        }
    }
}
