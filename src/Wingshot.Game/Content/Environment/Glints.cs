using System;
using System.Collections.Generic;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Content.Environment;

/// <summary>Sparkles of sunlight on the water: each flake swells and vanishes again on its own beat.</summary>
internal sealed class Glints : Behaviour
{
    private readonly List<(Transform Flake, float Phase, float Size)> flakes = new();
    private float clock;

    /// <summary>Seconds of one sparkle's beat.</summary>
    public float beat { get; set; } = 2.4f;

    public void Add(Transform flake, float phase, float size) => flakes.Add((flake, phase, size));

    protected override void Update()
    {
        clock += Time.deltaTime;
        foreach (var (flake, phase, size) in flakes)
        {
            // Short flashes: the sine's top quarter only, the rest of the beat dark.
            var wave = MathF.Sin(((clock / beat) + phase) * MathF.Tau);
            var shine = MathF.Max(0f, (wave - 0.5f) * 2f);
            flake.localScale = new System.Numerics.Vector3(size * shine);
        }
    }
}
