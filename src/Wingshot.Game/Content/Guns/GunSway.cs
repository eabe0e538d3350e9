using System;
using System.Numerics;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Content.Guns;

/// <summary>A slow figure-of-eight drift of the held gun about its place, as of hands that breathe while aiming.</summary>
internal sealed class GunSway : Behaviour
{
    private float clock;

    /// <summary>Where the holder rests.</summary>
    public Vector3 rest { get; set; }

    /// <summary>Greatest drift from rest, in the camera's units.</summary>
    public float reach { get; set; } = 0.006f;

    protected override void Update()
    {
        clock += Time.deltaTime;
        var drift = new Vector3(MathF.Sin(clock * 0.9f), MathF.Sin(clock * 1.8f) * 0.6f, 0f) * reach;
        transform.localPosition = rest + drift;
    }
}
