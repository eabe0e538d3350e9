/*
 * Checks that birds taken from the pool behave exactly like newly built ones. One test compares
 * the visible and physical state of a reused bird with a fresh copy of its template. Another runs
 * two equally seeded rounds in lockstep, one of which empties its pool after each frame, and
 * compares positions, kills and the state of the random generator. The nested Round class drives
 * both, so the pool is the one difference between them.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Wingshot.Engine.Animation;
using Wingshot.Engine.Core;
using Wingshot.Engine.Physics;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Content.Birds;
using Wingshot.Game.Hud;
using Wingshot.Game.Round;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Round;

[Collection("Game")]
public sealed class BirdPoolTests
{
    private const string Type = "duck";

    [Fact]
    public void TheHuntStartsWithAWaveOfEachTypePutAwayAndUnstarted()
    {
        var hunt = new HuntScene([TestRecords.Level(4, 5, interval: 1_000f, birds: ["duck", "crow", "duck"])]);
        hunt.Game.Step();

        // Duck is listed twice in the level, yet four wait, not eight: the pool is filled with one
        // wave of 4 per distinct type.
        Assert.Equal((4, 4), (hunt.Spawner.birdPool.Waiting("duck"), hunt.Spawner.birdPool.Waiting("crow")));
        Assert.All(hunt.Game.World.AllOfType<BirdHealth>(), bird => Assert.False(bird.gameObject.activeSelf));
    }

    [Fact]
    public void ARemovedBirdIsHandedOutAgainLookingAsAFreshCopyDoes()
    {
        var hunt = new HuntScene([TestRecords.Level(1, 50, interval: 0.1f, birds: Type)]);
        var game = hunt.Game;

        // The first bird is hit, dies, falls, lies down and fades until its removal.
        var first = hunt.KillNext();
        Assert.True(game.StepUntil(() => !first.gameObject.activeInHierarchy, 600), "the dead bird was never removed");

        // Waves hold one bird, so this kill makes room for another spawn while the first body
        // waits in the pool to be taken.
        hunt.KillNext();
        Assert.True(game.StepUntil(() => first.gameObject.activeInHierarchy, 120), "the removed bird was not reused");
        // The state is captured as text in the frame the bird comes back, before further frames
        // could move its wings or change its animation.
        var reused = Look(first.gameObject);

        var fresh = game.World.Instantiate(hunt.Spawner.birdTemplates[Type]);
        Assert.Equal(Look(fresh), reused);

        game.Step(2);
        // Health is not part of Look, so it is checked here, after two frames in which the reused
        // bird can start again.
        Assert.Equal((false, first.data.health, 1f), (first.IsDead, first.health, first.GetComponentInChildren<BarHandler>()!.fillAmount));
        Assert.True(first.GetComponent<Animator>()!.IsInState(BirdAnimations.Fly));
    }

    [Fact]
    public void ARoundWithReusedBirdsPlaysAsOneThatBuildsEveryBirdAfresh()
    {
        var pooled = new Round(drainPool: false);
        var fresh = new Round(drainPool: true);
        for (var frame = 0; frame < 1500; frame++)
        {
            pooled.Frame(frame);
            fresh.Frame(frame);
            // Positions are compared every 50 frames as well as at the end, so a divergence is
            // reported near the frame where it began.
            if (frame % 50 == 0)
            {
                Assert.Equal(fresh.Positions(), pooled.Positions());
            }
        }

        // There are 75 chances to kill in 1,500 frames; the minimum makes sure that enough bodies
        // were removed for reuse to matter.
        Assert.True(pooled.Kills > 20, $"only {pooled.Kills} kills");
        Assert.Equal(fresh.Kills, pooled.Kills);
        // Equal next numbers show that both rounds drew equally often from the same seed. The draw
        // advances both generators, so it has to come after the rounds are played.
        Assert.Equal(fresh.Game.World.Random.NextDouble(), pooled.Game.World.Random.NextDouble());

        // Every spawn of the fresh round built a bird; the pooled one built far fewer than it spawned.
        var spawns = pooled.Kills + pooled.Hunt.Spawner.currentBirdsCount;
        Assert.True(fresh.Built >= spawns, $"{fresh.Built} built for {spawns} spawns");
        Assert.True(pooled.Built < spawns - 10, $"{pooled.Built} built for {spawns} spawns");
    }

    /// <summary>The state a spawn must find a bird in, whether built or reused: everything but where the spawner puts it.</summary>
    private static string Look(GameObject bird)
    {
        var model = bird.transform.Find(BirdTemplates.ModelPath)!;
        var material = model.GetComponent<MeshRenderer>()!.material!;
        var body = bird.GetComponent<Rigidbody>()!;
        // The bar may sit under an inactive parent, a state compared below, so the search has to
        // include inactive objects.
        var bar = bird.GetComponentInChildren<BarHandler>(includeInactive: true)!;
        return string.Join(
            " | ",
            bird.layer,
            bird.transform.rotation,
            model.localScale,
            model.localRotation,
            model.Find("Wing L")!.localRotation,
            model.Find("Wing R")!.localRotation,
            material.color,
            material.emission,
            material.transparent,
            body.isKinematic,
            body.velocity,
            body.angularVelocity,
            bird.GetComponent<Collider>()!.enabled,
            bar.fillAmount,
            bar.transform.parent!.gameObject.activeSelf,
            bird.GetComponent<Animator>()!.currentStateName,
            bird.GetComponent<BirdHealth>()!.IsDead);
    }

    /// <summary>A seeded hunt that kills the westmost flying bird every twenty frames; optionally it throws away every removed bird, so each spawn builds a new one.</summary>
    private sealed class Round
    {
        private readonly bool drainPool;
        /// <summary>
        /// Holds instances, not spawns: a bird that is reused is added again without raising the
        /// count, which is why Built falls behind the spawns in the pooled round.
        /// </summary>
        private readonly HashSet<BirdHealth> seen = new();

        public Round(bool drainPool)
        {
            this.drainPool = drainPool;
            Hunt = new HuntScene([TestRecords.Level(6, 100, interval: 0.2f, centres: 3, birds: ["duck", "crow", "pigeon"])], seed: 7);
            // The hunt begins with a filled pool, so it is emptied before the first frame too;
            // otherwise the opening wave would not be built afresh.
            if (drainPool)
            {
                Drain();
            }
        }

        public HuntScene Hunt { get; }

        public TestGame Game => Hunt.Game;

        public int Kills { get; private set; }

        /// <summary>Birds that ever flew.</summary>
        public int Built => seen.Count;

        public void Frame(int frame)
        {
            // The first kill falls on frame 19. Picking by X position rather than by list order
            // makes both rounds hit the matching bird, and the scale limit passes over birds that
            // have not yet grown to half size.
            if (frame % 20 == 19 && Hunt.LiveBirds.Where(b => b.health > 0f && b.transform.localScale.X > 0.5f).OrderBy(b => b.transform.position.X).FirstOrDefault() is { } target)
            {
                target.healthController(1_000f);
                Kills++;
            }

            Game.Step();
            // Birds are recorded after the step that may have spawned them and before the next
            // frame's kill can take them out of the live list.
            seen.UnionWith(Hunt.LiveBirds);
            if (drainPool)
            {
                Drain();
            }
        }

        public Vector3[] Positions() =>
            Game.FindAll<BirdHealth>().Select(b => b.transform.position).OrderBy(p => p.X).ThenBy(p => p.Y).ThenBy(p => p.Z).ToArray();

        private void Drain()
        {
            var spawner = Hunt.Spawner;
            foreach (var (type, template) in spawner.birdTemplates)
            {
                // Take lowers the waiting count and SetActive does not raise it again, so the loop
                // ends when the type has no bird left.
                while (spawner.birdPool.Waiting(type) > 0)
                {
                    // Put away again at once, so the doomed copy never starts (nor draws a random number).
                    var bird = spawner.birdPool.Take(Game.World, type, template);
                    bird.SetActive(false);
                    Game.World.Destroy(bird);
                }
            }
        }
    }
}
