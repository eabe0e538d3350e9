using System;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;

namespace Wingshot.Game.Content.Environment;

/// <summary>Turns an object slowly about the vertical and slides it gently back and forth: drifting clouds and mist.</summary>
internal sealed class Drift : Behaviour
{
    private Vector3 rest;
    private float clock;

    /// <summary>Degrees per second about the world vertical through the object's origin.</summary>
    public float spin { get; set; }

    /// <summary>Greatest slide from rest along x, in world units.</summary>
    public float slide { get; set; }

    /// <summary>Seconds of one slide back and forth.</summary>
    public float slidePeriod { get; set; } = 40f;

    protected override void Start() => rest = transform.position;

    protected override void Update()
    {
        clock += Time.deltaTime;
        if (spin != 0f)
        {
            transform.rotation = Rotation.Euler(0f, clock * spin, 0f);
        }

        if (slide != 0f)
        {
            transform.position = rest + new Vector3(MathF.Sin(clock * MathF.Tau / slidePeriod) * slide, 0f, 0f);
        }
    }
}
