/*
 * Checks what one hit, one kill and one finished level change: health, flight, body, stored totals
 * and level number. Damage goes in through healthController, either directly or by the hunt's kill
 * helpers, and the spawner's counters and stored values are read afterwards. Several tests wait
 * until a live bird has health above zero before they hit it. Counters change within the call,
 * while animation and removal need further frames.
 */
using System.Linq;
using Wingshot.Engine.Animation;
using Wingshot.Engine.Core;
using Wingshot.Engine.Physics;
using Wingshot.Game.Content.Effects;
using Wingshot.Game.Data;
using Wingshot.Game.Round;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Round;

[Collection("Game")]
public sealed class KillAccountingTests
{
    [Fact]
    public void AHitTakesHealthShowsTheTruncatedBarAndReversesTheFlight()
    {
        var hunt = new HuntScene([TestRecords.Level(3, 2, interval: 0.1f)]);
        hunt.Game.StepUntil(() => hunt.LiveBirds.Any(b => b.health > 0f), 100);
        var bird = hunt.LiveBirds.First();
        var flight = bird.GetComponent<BirdController>()!;
        // Read before the hit, because the hit flips the sign of this field.
        var speed = flight.defualtSpeed;

        bird.healthController(2.5f);

        Assert.Equal(7.5f, bird.health);
        // The bird had 10 health and keeps 7.5, but the bar drops the half point and shows 0.7
        // rather than 0.75.
        Assert.Equal(0.7f, bird.GetComponentInChildren<Wingshot.Game.Hud.BarHandler>()!.fillAmount, 5);
        Assert.Equal((1, 2f, -speed), (flight.birdRotationDirection, flight.speedMultiplayer, flight.defualtSpeed));
        hunt.Game.Step();
        Assert.True(bird.GetComponent<Animator>()!.IsInState("Hit"));
    }

    [Fact]
    public void ThePelletsAfterTheKillingOneRemoveTheBodyAndPayNothingMore()
    {
        var hunt = new HuntScene([TestRecords.Level(3, 2, interval: 0.1f), TestRecords.Level(3, 2)]);
        hunt.Game.StepUntil(() => hunt.LiveBirds.Any(b => b.health > 0f), 100);
        var bird = hunt.LiveBirds.First();

        // All six pellets land within one frame. The first kills and pays 5 coins; the later ones
        // hit a dead bird, which changes no total but brings its removal forward to the next step
        // instead of five seconds later.
        for (var pellet = 0; pellet < 6; pellet++)
        {
            bird.healthController(20f);
        }

        Assert.Equal(1, hunt.Spawner.killedBirdsCount);
        Assert.Equal(1, hunt.Game.Context.Read(PrefKeys.KilledBirds));
        Assert.Equal(5, hunt.Game.Context.Read(PrefKeys.Score));
        Assert.True(bird.gameObject.activeInHierarchy);
        hunt.Game.Step();
        Assert.False(bird.gameObject.activeInHierarchy);
        Assert.False(bird.IsDestroyed, "the body is kept for a later spawn");
    }

    [Fact]
    public void ADeadBirdIsThrownUpAndRemovedFiveSecondsAfterItsDeath()
    {
        var hunt = new HuntScene([TestRecords.Level(3, 2, interval: 0.1f), TestRecords.Level(3, 2)]);
        var bird = hunt.KillNext();
        var body = bird.GetComponent<Rigidbody>()!;

        Assert.False(body.isKinematic);
        hunt.Game.Step(3);
        Assert.True(body.velocity.Y > 0f, "the death force lifts the body in the next fixed steps");

        // With the three frames above, this reaches about 4.85 seconds after death, and the next
        // 0.2 seconds pass the five-second mark.
        hunt.Game.StepSeconds(4.8f);
        Assert.True(bird.gameObject.activeInHierarchy);
        hunt.Game.StepSeconds(0.2f);
        Assert.False(bird.gameObject.activeInHierarchy);
        Assert.False(bird.IsDestroyed, "the body is kept for a later spawn");
    }

    [Fact]
    public void ABirdFallingIntoTheLakeSplashesAndSinksThroughTheSurface()
    {
        var hunt = new HuntScene([TestRecords.Level(1, 5, interval: 0.1f), TestRecords.Level(1, 5)]);
        hunt.Game.StepUntil(() => hunt.LiveBirds.Any(b => b.health > 0f), 100);
        var bird = hunt.LiveBirds.First();

        // Stop the flight from placing it, then drop it over the middle of the lake.
        bird.healthController(10_000f);
        bird.transform.position = new System.Numerics.Vector3(0f, 3f, 62f);
        var collider = bird.GetComponent<SphereCollider>()!;

        // The collider being switched off is the sign that the bird has met the water and can
        // sink; the splash is counted one frame later.
        Assert.True(hunt.Game.StepUntil(() => !collider.enabled, 300));
        hunt.Game.Step();
        Assert.Single(hunt.Game.FindAll<SplashBurst>());
    }

    /// <summary>
    /// From level 2 of 3 the stored level rises to 3, which is the last, so the message is logged
    /// as well. From level 3 it stays at 3, and from level 1 it rises to 2 without the message.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3, true)]
    [InlineData(3, 2, 3, true)]
    [InlineData(3, 1, 2, false)]
    public void CompletingALevelRaisesTheStoredLevelButNeverPastTheLast(int records, int startLevel, int expectedLevel, bool logsLastLevel)
    {
        var levels = Enumerable.Range(1, records).Select(i => TestRecords.Level(2, 1, interval: 0.1f, id: i)).ToArray();
        var hunt = new HuntScene(levels, storedLevel: startLevel);
        using var log = Log.Capture();

        hunt.Kill(2);

        Assert.Equal(expectedLevel, hunt.Game.Context.Read(PrefKeys.LevelCount));
        Assert.Equal(logsLastLevel, log.Lines.Contains("Last Level"));
        // The banner names the level just played, not the raised one in storage.
        Assert.Equal($"Level {startLevel} Completed", hunt.Spawner.levelText.GetComponent<Wingshot.Engine.UI.Text>()!.text);
    }

    [Fact]
    public void OneWaveOfFiveTurnsOverWithoutPassingTheWaveCountAndCompletes()
    {
        var hunt = new HuntScene([TestRecords.Level(5, 1, interval: 0.05f), TestRecords.Level(5, 1)]);

        hunt.Kill(5);

        // The fifth kill ends the wave and wins at once. The wave's own kill count is back at
        // zero, so the bar is empty, whereas a level of several waves ends with a full bar.
        Assert.Equal(1, hunt.Spawner.waveCount);
        Assert.Equal(0f, hunt.Spawner.lvlBar.fillAmount);
        Assert.Equal(2, hunt.Game.Context.Read(PrefKeys.LevelCount));
    }

    [Fact]
    public void KillsAfterTheWinCountAgainFromZero()
    {
        var hunt = new HuntScene([TestRecords.Level(3, 1, interval: 0.05f), TestRecords.Level(3, 1)]);

        // Each kill waits for the full wave, so birds are still flying when the third kill wins;
        // the win stops the round limit and with it the spawning, so no new bird would come.
        for (var kill = 0; kill < 3; kill++)
        {
            Assert.True(hunt.Game.StepUntil(() => hunt.LiveBirds.Count(b => b.health > 0f) == 3, 600));
            hunt.KillNext();
        }

        Assert.Equal(0, hunt.Spawner.killedBirdsCount);

        var survivor = hunt.LiveBirds.First(b => b.health > 0f);
        survivor.healthController(10_000f);

        // The win had reset the count, so the survivor is kill number one again. It does not
        // complete the level a second time: the stored level stays at 2.
        Assert.Equal(1, hunt.Spawner.killedBirdsCount);
        Assert.Equal(2, hunt.Game.Context.Read(PrefKeys.LevelCount));
    }
}
