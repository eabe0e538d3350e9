using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Physics;
using Wingshot.Tests.Fixtures;
using Xunit;

namespace Wingshot.Tests.Engine.Physics;

/// <summary>
/// The broad phase may only skip colliders a full scan would not have hit or touched: the nearest
/// hit of every ray equals the brute-force answer over every collider in registry order, also after
/// the flock has moved, and the neighbourhood of a point holds every collider whose bounds reach it.
/// </summary>
public class BroadPhaseTests
{
    private const int BirdLayer = 9;
    private const int GroundLayer = 10;
    private const int RaysPerRound = 400;

    private readonly TestHost host = new(1);
    private readonly Random random;
    private readonly List<Collider> all = new();

    public BroadPhaseTests() => random = new Random(17);

    [Theory]
    [InlineData(1, 300)]
    [InlineData(2, 40)]
    [InlineData(3, 1)]
    [InlineData(4, 0)]
    public void EveryRayFindsTheHitAFullScanFindsAlsoAfterTheFlockMoves(int seed, int birds)
    {
        var rng = new Random(seed);
        BuildScene(rng, birds);
        var rays = 0;
        var hits = 0;
        for (var round = 0; round < 4; round++)
        {
            for (var i = 0; i < RaysPerRound; i++)
            {
                var (origin, direction, maxDistance, mask) = NextRay(rng);
                var expectedFound = BruteForce(origin, direction, maxDistance, mask, out var expected);
                var found = host.World.Physics.Raycast(origin, direction, maxDistance, mask, out var hit);

                Assert.True(expectedFound == found, $"round {round}, ray {i}: {origin} along {direction} within {maxDistance}, mask {mask}");
                if (found)
                {
                    Assert.Same(expected.collider, hit.collider);
                    Assert.Equal(expected.distance, hit.distance);
                    Assert.Equal(expected.normal, hit.normal);
                    hits++;
                }

                rays++;
            }

            // Moves alone in some rounds and resizes alone in others, so each must refresh the grid on its own.
            if (round % 2 == 0)
            {
                Move(rng);
            }
            else
            {
                Resize(rng);
            }
        }

        Assert.Equal(4 * RaysPerRound, rays);
        if (birds > 0)
        {
            // The table only means something if many rays hit.
            Assert.True(hits > rays / 10, $"only {hits} of {rays} rays hit");
        }
    }

    [Fact]
    public void TheNeighbourhoodOfAPointHoldsEveryColliderWhoseBoundsReachItInRegistryOrder()
    {
        BuildScene(random, 300);
        var registry = all.Where(c => !c.IsDestroyed).OrderBy(c => c.slot).ToArray();
        var broadPhase = new BroadPhase();
        broadPhase.Refresh(registry, registry.Length, placementVersion: 1);
        for (var i = 0; i < 500; i++)
        {
            var point = new Vector3(Next(random, -40f, 40f), Next(random, -5f, 30f), Next(random, -10f, 90f));
            var reach = Next(random, 0f, 3f);

            var near = broadPhase.Near(point, reach).ToArray();

            Assert.Equal(near.OrderBy(s => s).Distinct(), near);
            for (var slot = 0; slot < registry.Length; slot++)
            {
                registry[slot].GetBoundingSphere(out var center, out var radius);
                var gap = Vector3.Abs(center - point) - new Vector3(radius + reach);
                if (gap.X <= 0f && gap.Y <= 0f && gap.Z <= 0f)
                {
                    Assert.Contains(slot, near);
                }
            }
        }
    }

    /// <summary>A flock of spheres of mixed sizes, some nested under scaled parents, boxes, terrain and colliders that cannot be hit.</summary>
    private void BuildScene(Random rng, int birds)
    {
        var ground = new GameObject(host.World, "Ground") { layer = GroundLayer }.AddComponent<HeightfieldCollider>();
        ground.heightfield = Heightfield.FromFunction(
            new Vector3(-64f, -2f, -16f), 2f, 65, 65, (x, z) => 1.5f * MathF.Sin(x * 0.2f) * MathF.Cos(z * 0.15f));
        all.Add(ground);

        for (var i = 0; i < birds; i++)
        {
            var bird = new GameObject(host.World, $"Bird {i}") { layer = i % 7 == 0 ? GroundLayer : BirdLayer };
            bird.transform.position = new Vector3(Next(rng, -30f, 30f), Next(rng, 2f, 25f), Next(rng, 5f, 80f));
            if (i % 5 == 0)
            {
                // A body part under a scaled, turned parent: its bounds follow the parent.
                var body = new GameObject(host.World, $"Body {i}") { layer = bird.layer };
                body.transform.SetParent(bird.transform, false);
                body.transform.localPosition = new Vector3(0f, 0.3f, 0.2f);
                bird.transform.localScale = new Vector3(Next(rng, 0.5f, 2f));
                bird.transform.localEulerAngles = new Vector3(0f, Next(rng, 0f, 360f), 0f);
                var part = body.AddComponent<SphereCollider>();
                part.radius = Next(rng, 0.2f, 0.6f);
                all.Add(part);
            }
            else if (i % 5 == 1)
            {
                var box = bird.AddComponent<BoxCollider>();
                box.size = new Vector3(Next(rng, 0.3f, 2f), Next(rng, 0.3f, 2f), Next(rng, 0.3f, 4f));
                bird.transform.localEulerAngles = new Vector3(Next(rng, 0f, 360f), Next(rng, 0f, 360f), 0f);
                all.Add(box);
            }
            else
            {
                var sphere = bird.AddComponent<SphereCollider>();
                sphere.radius = i % 23 == 0 ? Next(rng, 3f, 12f) : Next(rng, 0.2f, 0.8f);
                all.Add(sphere);
            }

            switch (i % 31)
            {
                case 3:
                    all[^1].enabled = false;
                    break;
                case 4:
                    bird.SetActive(false);
                    break;
                case 5:
                    // Destroying moves the last collider into its slot, so the registry is not creation order.
                    host.World.Destroy(bird);
                    break;
            }
        }

        // Destruction takes effect at the end of a frame.
        host.Step();
    }

    /// <summary>Moves part of the flock by its roots, as a frame of flight would.</summary>
    private void Move(Random rng)
    {
        foreach (var collider in Flock())
        {
            if (rng.Next(3) != 0)
            {
                collider.transform.root.position += new Vector3(Next(rng, -3f, 3f), Next(rng, -1f, 1f), Next(rng, -3f, 3f));
            }
        }
    }

    /// <summary>Grows or shrinks part of the flock's spheres where they stand.</summary>
    private void Resize(Random rng)
    {
        foreach (var collider in Flock())
        {
            if (collider is SphereCollider sphere && rng.Next(2) == 0)
            {
                sphere.radius *= Next(rng, 0.5f, 3f);
            }
        }
    }

    private IEnumerable<Collider> Flock() => all.Where(c => !c.IsDestroyed && c is not HeightfieldCollider);

    private (Vector3 Origin, Vector3 Direction, float MaxDistance, int Mask) NextRay(Random rng)
    {
        // From the hunter's spot, from inside the flock and from far outside it.
        var origin = rng.Next(3) switch
        {
            0 => new Vector3(0f, 2f, 0f),
            1 => new Vector3(Next(rng, -30f, 30f), Next(rng, 2f, 25f), Next(rng, 5f, 80f)),
            _ => new Vector3(Next(rng, -200f, 200f), Next(rng, -20f, 100f), Next(rng, -200f, 200f)),
        };
        var target = new Vector3(Next(rng, -30f, 30f), Next(rng, 0f, 25f), Next(rng, 5f, 80f));
        var direction = rng.Next(4) == 0
            ? new Vector3(Next(rng, -1f, 1f), Next(rng, -1f, 1f), Next(rng, -1f, 1f))
            : target - origin;
        if (direction.LengthSquared() < 1e-6f)
        {
            direction = Vector3.UnitZ;
        }

        var maxDistance = rng.Next(5) == 0 ? Next(rng, 0f, 30f) : rng.Next(2) == 0 ? 500f : float.PositiveInfinity;
        var mask = rng.Next(4) switch
        {
            0 => 1 << BirdLayer,
            1 => 1 << GroundLayer,
            2 => 1,
            _ => (1 << BirdLayer) | (1 << GroundLayer),
        };
        return (origin, direction, maxDistance, mask);
    }

    /// <summary>The reference: every registered collider, in registry order, each hit narrowing the rest.</summary>
    private bool BruteForce(Vector3 origin, Vector3 direction, float maxDistance, int mask, out RaycastHit hit)
    {
        hit = default;
        direction /= MathF.Sqrt(direction.LengthSquared());
        var nearest = maxDistance;
        var found = false;
        foreach (var collider in all.Where(c => !c.IsDestroyed).OrderBy(c => c.slot))
        {
            var owner = collider.gameObject;
            if (!collider.enabled || (mask & (1 << owner.layer)) == 0 || !owner.activeInHierarchy)
            {
                continue;
            }

            if (collider.Raycast(origin, direction, nearest, out var candidate))
            {
                hit = candidate;
                nearest = candidate.distance;
                found = true;
            }
        }

        return found;
    }

    private static float Next(Random rng, float min, float max) => min + ((max - min) * rng.NextSingle());
}
