using System;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Game.Data;

namespace Wingshot.Game.Round;

/// <summary>
/// Flies one bird about its centre: a full circle at a third of the drawn radius, or a 120° swing
/// at the full radius, bobbing on a sine of its flying time, turning smoothly to face its way.
/// Once its health is gone the flight stops placing it and physics takes over.
/// </summary>
public sealed class BirdController : Behaviour
{
    private const float Pi = 3.1415927f;

    private BirdHealth health = null!;
    private float vValue;
    private float currentDistance;
    private float lastXPos;
    private int birdFaceDirection;

    /// <summary>Centre of the flight path in world space; set by the spawner.</summary>
    public Vector3 pivot { get; set; }

    /// <summary>The bird type; set on the template.</summary>
    public BirdData birdData { get; set; } = null!;

    /// <summary>Place on the path in degrees; grows or shrinks without bound.</summary>
    public float angle { get; set; }

    /// <summary>True for the swinging flight of centre 0.</summary>
    public bool isPingPong { get; set; }

    /// <summary>Facing side on a circle (−1 or +1); each hit negates it.</summary>
    public int birdRotationDirection { get; set; }

    /// <summary>Signed speed parameter; each hit negates it.</summary>
    public float defualtSpeed { get; set; }

    /// <summary>Speed factor: 0 when created, eases toward 1, set to 2 by a hit.</summary>
    public float speedMultiplayer { get; set; }

    protected override void Start()
    {
        // A reused bird flies as a fresh one would: whatever its last flight left is cleared here.
        birdRotationDirection = -1;
        speedMultiplayer = 0f;
        vValue = 0f;
        lastXPos = 0f;
        birdFaceDirection = 0;
        defualtSpeed = birdData.timePerUnit;
        health = GetComponent<BirdHealth>()!;
        currentDistance = Random.Range(birdData.distance.X, birdData.distance.Y);
        if (!isPingPong)
        {
            currentDistance /= 3f;
        }
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        transform.localScale = Vectors.Lerp(transform.localScale, Vector3.One, dt * 5f);
        speedMultiplayer = Mathf.Lerp(speedMultiplayer, 1f, dt);
        angle += speedMultiplayer * (Pi / defualtSpeed) / currentDistance * (dt * 60f);
        vValue += dt;
        lastXPos = transform.position.X;
        if (health.health > 0f)
        {
            Move();
            Rotate(dt);
        }
    }

    protected override void LateUpdate()
    {
        if (isPingPong)
        {
            birdFaceDirection = lastXPos < transform.position.X ? -1 : 1;
        }
    }

    /// <summary>The horizontal offset from the centre at the current angle: angle 0 along +z, growing toward +x.</summary>
    internal Vector2 CircularMovement(float radius)
    {
        var theta = isPingPong ? Mathf.PingPong(angle, 120f) - 60f : angle;
        var r = theta * Mathf.Deg2Rad;
        return new Vector2(MathF.Sin(r) * radius, MathF.Cos(r) * radius);
    }

    private void Move()
    {
        var c = CircularMovement(currentDistance);
        transform.position = new Vector3(pivot.X + c.X, pivot.Y + VerticalDesplacement(birdData.verticalRange), pivot.Z + c.Y);
    }

    private float VerticalDesplacement(float waveHeight) => MathF.Sin(vValue) * waveHeight;

    private void Rotate(float dt)
    {
        var d = isPingPong ? birdFaceDirection : birdRotationDirection;
        var q = Rotation.AngleAxis(d * 90f, Rotation.Up);
        var toPivot = Vector3.Normalize(pivot - transform.position);
        var target = Rotation.LookRotation(q.Rotate(toPivot), Rotation.Up);
        transform.rotation = Rotation.Slerp(transform.rotation, target, dt * 5f);
    }
}
