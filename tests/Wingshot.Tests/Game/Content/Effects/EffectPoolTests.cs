/*
 * Checks that pooled effects are reused instead of made anew, and that they come back in their
 * starting state. One test runs each kind of effect through spawn, expiry and a second spawn; the
 * other fills a pool ahead of time. Both follow the pool's Waiting count, which rises when a copy
 * is put away or prewarmed and falls when one is spawned.
 */
using System.Numerics;
using Wingshot.Game.Content.Effects;
using Wingshot.Game.Content.Guns;
using Wingshot.Game.Data;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Content.Effects;

[Collection("Game")]
public sealed class EffectPoolTests
{
    [Theory]
    [InlineData("flash")]
    [InlineData("dust")]
    [InlineData("plume")]
    [InlineData("splash")]
    public void AnEffectPutAwayIsShownAgainWithEveryPieceBackAtItsCentre(string effect)
    {
        var hunt = new HuntScene([TestRecords.Level(1, 5)]);
        var world = hunt.Game.World;
        var pool = effect switch
        {
            "flash" => GunEffects.MuzzleFlashes()[MuzzleEffect.Small],
            "dust" => GunEffects.GroundDust(),
            "plume" => GunEffects.FeatherPlume(),
            _ => SplashTemplate.Create(),
        };

        var first = pool.Spawn(world, Vector3.Zero, Quaternion.Identity);
        // The two steps bracket the end of the lifetime: still shown 0.1 s before it, put away 0.1
        // s after.
        hunt.Game.StepSeconds(pool.Lifetime - 0.1f);
        Assert.True(first.activeSelf);
        hunt.Game.StepSeconds(0.2f);
        Assert.False(first.activeSelf);
        Assert.Equal(1, pool.Waiting);

        var at = new Vector3(1f, 2f, 3f);
        var second = pool.Spawn(world, at, Quaternion.Identity);

        // Being the same object proves reuse; an equal-looking new copy would fail.
        Assert.Same(first, second);
        Assert.Equal(0, pool.Waiting);
        Assert.Equal(at, second.transform.position);
        Assert.True(second.activeInHierarchy);
        // The first showing may have moved or hidden the pieces. They are checked before another
        // frame runs, so what is seen is the state the spawn itself restored.
        foreach (var piece in second.transform.Children)
        {
            Assert.True(piece.gameObject.activeSelf, $"{piece.gameObject.name} of a reused {effect} is hidden");
            Assert.Equal(Vector3.Zero, piece.localPosition);
        }
    }

    [Fact]
    public void CopiesMadeAheadStayHiddenAndAsleepUntilSpawned()
    {
        var hunt = new HuntScene([TestRecords.Level(1, 5)]);
        var world = hunt.Game.World;
        var pool = GunEffects.FeatherPlume();

        pool.Prewarm(world, 3);
        // A frame passes so that a copy which wrongly woke up would have the chance to show
        // itself.
        hunt.Game.Step();

        Assert.Equal(3, pool.Waiting);
        // The search passes over inactive objects, so an empty result means the three copies are
        // hidden.
        Assert.Empty(world.FindObjectsOfType<ParticleBurst>());
        var shown = pool.Spawn(world, Vector3.One, Quaternion.Identity);
        Assert.Equal(2, pool.Waiting);
        // The one burst now found must belong to the spawned copy, so the other two still sleep.
        Assert.Same(shown.GetComponent<ParticleBurst>(), Assert.Single(world.FindObjectsOfType<ParticleBurst>()));
    }
}
