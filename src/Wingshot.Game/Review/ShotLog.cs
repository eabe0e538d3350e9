using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Game.Round;
using Wingshot.Game.Weapons;

namespace Wingshot.Game.Review;

/// <summary>
/// Notes every shot of the round on the gun's object: the aim, the hit, and the live bird nearest
/// the aim with where it was. How that bird was moving is read one frame later, from how far it
/// went in between, so the review knows behind from ahead whatever order the birds and the gun
/// update in.
/// </summary>
public sealed class ShotLog : Behaviour
{
    /// <summary>Room for the shots of a long round of automatic fire, so a shot does not grow the list.</summary>
    public const int ExpectedShots = 2048;

    private readonly List<ShotMark> marks = new(ExpectedShots);
    private GunSystem? gun;
    private double roundStart;
    private int pending = -1;
    private BirdHealth? pendingBird;
    private int pendingFrame;

    public IReadOnlyList<ShotMark> Marks => marks;

    protected override void Start()
    {
        roundStart = Time.timeAsDouble;
        gun = GetComponent<GunSystem>();
        if (gun is not null)
        {
            gun.Fired += OnFired;
        }
    }

    protected override void LateUpdate()
    {
        if (pending < 0 || Time.frameCount == pendingFrame)
        {
            return;
        }

        var mark = marks[pending];
        if (IsAlive(pendingBird) && Time.deltaTime > 0f && gun?.cam is { } camera)
        {
            var now = SkyAngles.Of(pendingBird!.transform.position - camera.transform.position);
            var seconds = (float)(Time.timeAsDouble - roundStart) - mark.Seconds;
            if (seconds > 0f)
            {
                marks[pending] = mark with { BirdMotion = now.Minus(mark.BirdAt) / seconds };
            }
        }

        pending = -1;
        pendingBird = null;
    }

    protected override void OnDestroy()
    {
        if (gun is not null)
        {
            gun.Fired -= OnFired;
        }
    }

    private void OnFired(Vector3 origin, Vector3 aim, bool hit)
    {
        var aimAngles = SkyAngles.Of(aim);
        BirdHealth? nearest = null;
        var nearestAngles = default(SkyAngles);
        var best = float.MaxValue;
        // By index: the list's enumerator through its interface would be boxed on every shot.
        var birds = world.AllOfType<BirdHealth>();
        for (var i = 0; i < birds.Count; i++)
        {
            var bird = (BirdHealth)birds[i];
            if (bird.IsDestroyed || !bird.gameObject.activeInHierarchy || (bird.IsDead && !hit))
            {
                continue;
            }

            var angles = SkyAngles.Of(bird.transform.position - origin);
            var off = aimAngles.Minus(angles).LengthSquared();
            if (off < best)
            {
                best = off;
                nearest = bird;
                nearestAngles = angles;
            }
        }

        marks.Add(new ShotMark((float)(Time.timeAsDouble - roundStart), aimAngles, hit, nearest?.GetComponent<BirdController>()?.birdData.name ?? nearest?.gameObject.name, nearestAngles, Vector2.Zero));
        pending = marks.Count - 1;
        pendingBird = nearest;
        pendingFrame = Time.frameCount;
    }
}
