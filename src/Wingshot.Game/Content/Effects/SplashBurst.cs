using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Content.Effects;

/// <summary>Throws its droplets out along its +z, lets them fall and shrink, and widens the ripple; started afresh each time its pool reuses it.</summary>
internal sealed class SplashBurst : Behaviour
{
    public const float Lifetime = 1.2f;

    private const float Gravity = 9.81f;

    private Vector3[] velocities = [];
    private float age;

    public List<Transform> droplets { get; } = new();

    public Transform? ripple { get; set; }

    /// <summary>
    /// Makes room for the droplets' velocities once they have been added: done while the template
    /// builds, so a copy made ahead of need and first woken mid-hunt allocates nothing.
    /// </summary>
    public void TakeDroplets() => velocities = new Vector3[droplets.Count];

    protected override void OnEnable()
    {
        age = 0f;
        var up = transform.forward;
        for (var i = 0; i < droplets.Count; i++)
        {
            var side = Random.insideUnitCircle * 2.2f;
            var lateral = (transform.right * side.X) + (transform.up * side.Y);
            velocities[i] = (up * Random.Range(3.5f, 6.5f)) + lateral;
            droplets[i].localPosition = Vector3.Zero;
        }
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        age += dt;
        var shrink = 1f - (age / Lifetime);
        var scale = new Vector3(shrink < 0f ? 0f : shrink);
        for (var i = 0; i < droplets.Count; i++)
        {
            velocities[i].Y -= Gravity * dt;
            var drop = droplets[i];
            drop.position += velocities[i] * dt;
            drop.localScale = scale;
        }

        if (ripple is not null)
        {
            ripple.localScale = new Vector3(0.5f + (age * 2.5f));
        }
    }
}
