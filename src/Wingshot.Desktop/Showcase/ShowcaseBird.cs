/*
 * Works out the bird's whole pose afresh each frame from the clock plus a phase, so no error
 * builds up; only the call timer carries over between frames.
 */
using System;
using System.Numerics;
using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;

namespace Wingshot.Desktop.Showcase;

/// <summary>Circles a point, banking into the turn, beats its wings and calls now and then.</summary>
internal sealed class ShowcaseBird : Behaviour
{
    private float nextCall;

    public Vector3 center { get; set; }

    public float radius { get; set; } = 6f;

    /// <summary>
    /// Shifts orbit, bob and wingbeat together, but not the calls; birds 2π apart sit opposite each
    /// other on the same circle.
    /// </summary>
    public float phase { get; set; }

    public Transform? rightWing { get; set; }

    public Transform? leftWing { get; set; }

    public AudioSource? call { get; set; }

    protected override void Start() => nextCall = Random.Range(1f, 6f);

    protected override void Update()
    {
        var t = Time.time + phase;
        // Half a radian per second, so a lap takes 4π, about 12.6 seconds, whatever the radius.
        var angle = t * 0.5f;
        transform.position = center + new Vector3(MathF.Cos(angle) * radius, MathF.Sin(t * 1.3f) * 0.4f, MathF.Sin(angle) * radius);

        // Flying clockwise seen from above: the nose follows the circle's tangent.
        var heading = new Vector3(-MathF.Sin(angle), 0f, MathF.Cos(angle));
        transform.rotation = Rotation.LookRotation(heading) * Rotation.Euler(0f, 0f, 18f);
        var beat = MathF.Sin(t * 9f) * 35f;
        if (rightWing is not null)
        {
            rightWing.localRotation = Rotation.Euler(0f, 0f, beat);
        }

        if (leftWing is not null)
        {
            leftWing.localRotation = Rotation.Euler(0f, 0f, beat);
        }

        if (call is not null && Time.time >= nextCall)
        {
            call.Play();
            // Redrawn after each call, so birds sharing a scene drift out of step.
            nextCall = Time.time + Random.Range(3f, 9f);
        }
    }
}
