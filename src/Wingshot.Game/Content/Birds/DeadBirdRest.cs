using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Physics;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Round;

namespace Wingshot.Game.Content.Birds;

/// <summary>
/// Lays a dead bird down where it lands: once it touches the ground the body stops, rolls onto its
/// side and settles into the grass; in the last second before removal the bird fades out, and at
/// the removal it goes back to the spawner to fly again.
/// </summary>
internal sealed class DeadBirdRest : Behaviour
{
    /// <summary>Seconds the roll onto the side takes.</summary>
    public const float SettleSeconds = 0.35f;

    /// <summary>Seconds of fading that end at the removal.</summary>
    public const float FadeSeconds = 1f;

    private BirdHealth health = null!;
    private Rigidbody body = null!;
    private Quaternion fallen;
    private Quaternion lying;
    private Vector3 landedAt;
    private float sinceDeath;
    private float sinceLanding = -1f;

    /// <summary>The bird's one material, faded at the end.</summary>
    public Material material { get; set; } = null!;

    /// <summary>How far the body sinks from its collider's rest to lie in the grass.</summary>
    public float sink { get; set; }

    /// <summary>True once the bird has landed on the ground.</summary>
    public bool HasLanded => sinceLanding >= 0f;

    protected override void Awake()
    {
        health = GetComponent<BirdHealth>()!;
        body = GetComponent<Rigidbody>()!;
    }

    protected override void Start()
    {
        sinceDeath = 0f;
        sinceLanding = -1f;
    }

    protected override void Update()
    {
        if (!health.IsDead)
        {
            return;
        }

        sinceDeath += Time.deltaTime;
        if (HasLanded)
        {
            sinceLanding += Time.deltaTime;
            var t = Mathf.Clamp01(sinceLanding / SettleSeconds);
            var eased = t * (2f - t);
            transform.rotation = Rotation.Slerp(fallen, lying, eased);
            transform.position = landedAt - new Vector3(0f, sink * eased, 0f);
        }

        var fadeStart = BirdHealth.RemovalDelay - FadeSeconds;
        if (sinceDeath > fadeStart)
        {
            material.transparent = true;
            material.color = material.color with { a = Mathf.Clamp01(1f - ((sinceDeath - fadeStart) / FadeSeconds)) };
        }
    }

    // After every Update of the frame, as a destruction at the end of it would: a later pellet of the
    // same shot still meets the body.
    protected override void LateUpdate()
    {
        if (health.IsDead && (health.Dropped || sinceDeath >= BirdHealth.RemovalDelay))
        {
            health.Remove();
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!health.IsDead || HasLanded || collision.gameObject.layer != Environment.Landscape.GroundLayer)
        {
            return;
        }

        body.isKinematic = true;
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
        fallen = transform.rotation;
        landedAt = transform.position;

        // Keep the heading it fell with, then roll a quarter turn about it onto one flank.
        var forward = transform.forward with { Y = 0f };
        var heading = forward.LengthSquared() > 1e-4f ? Rotation.LookRotation(Vector3.Normalize(forward), Rotation.Up) : Quaternion.Identity;
        lying = heading * Rotation.AngleAxis(90f, Vector3.UnitZ);
        sinceLanding = 0f;
    }
}
