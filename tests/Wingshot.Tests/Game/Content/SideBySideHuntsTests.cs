/*
 * Checks that two games alive in one process do not affect each other. Hunt builds a loaded game
 * from a seed, PlayFrame feeds it one frame of scripted input and turns the outcome into a line of
 * text, and Trace collects those lines for a game played alone. The first test compares such solo
 * traces with traces taken while two games take turns; the second checks that per-world lookups
 * lead back to the world they were asked for.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Wingshot.Engine.Input;
using Wingshot.Game.Content;
using Wingshot.Game.Round;
using Wingshot.Game.Shell;
using Wingshot.Game.Weapons;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Content;

/// <summary>Two shipped hunts in one process, stepped on one thread, keep to their own worlds.</summary>
[Collection("Game")]
public sealed class SideBySideHuntsTests
{
    /// <summary>
    /// At 60 frames a second this is 15 seconds: 45 shots (frames 0, 20 to 880) and seven attempts
    /// at a kill (frames 60, 180 to 780).
    /// </summary>
    private const int Frames = 900;

    [Fact]
    public void TwoHuntsSteppedFrameByFrameInTurnPlayExactlyAsEachDoesAlone()
    {
        var aloneFirst = Trace(Hunt(seed: 3), Frames);
        var aloneSecond = Trace(Hunt(seed: 11), Frames);

        // Fresh games with the same seeds, both alive before either plays frame 0, so state shared
        // between worlds would make a trace drift from its solo run.
        var first = Hunt(seed: 3);
        var second = Hunt(seed: 11);
        var bothFirst = new List<string>();
        var bothSecond = new List<string>();
        for (var frame = 0; frame < Frames; frame++)
        {
            bothFirst.Add(PlayFrame(first, frame));
            bothSecond.Add(PlayFrame(second, frame));
        }

        // The seeds must give different hunts, or the two equalities below could hold even if both
        // games read one world.
        Assert.NotEqual(aloneFirst, aloneSecond);
        Assert.Equal(aloneFirst, bothFirst);
        Assert.Equal(aloneSecond, bothSecond);
    }

    [Fact]
    public void EachWorldLooksUpItsOwnSingleInstances()
    {
        var first = Hunt(seed: 3);
        var second = Hunt(seed: 11);
        first.Step(2);
        second.Step(2);

        foreach (var game in new[] { first, second })
        {
            Assert.Same(game.World, CountDownTimer.For(game.World)!.world);
            Assert.Same(game.World, ScoreHandler.For(game.World)!.world);
            Assert.Same(game.World, LevelsHandler.For(game.World)!.world);
            Assert.Same(game.World, UIGeneralMethods.For(game.World)!.world);
            Assert.Same(game.World, GyroCamera.For(game.World)!.world);
            Assert.Same(game.World, game.World.MainCamera()!.world);
        }
    }

    private static TestGame Hunt(int seed)
    {
        var game = new TestGame(seed).Load(BuildIndex.LakeHunt);
        game.Step();
        return game;
    }

    private static List<string> Trace(TestGame game, int frames)
    {
        var trace = new List<string>(frames);
        for (var frame = 0; frame < frames; frame++)
        {
            trace.Add(PlayFrame(game, frame));
        }

        return trace;
    }

    // The same script in every world: a shot every third of a second and a bird brought down every
    // two seconds, then what the player sees of the round after the frame.
    private static string PlayFrame(TestGame game, int frame)
    {
        if (frame % 20 == 0)
        {
            game.Host.PressKey(Key.Space);
        }

        if (frame % 120 == 60)
        {
            game.World.FindObjectsOfType<BirdHealth>().FirstOrDefault(b => !b.IsDead && b.health > 0f)?.healthController(10_000f);
        }

        game.Step();
        var gun = game.Find<GunSystem>();
        // Positions are written in round-trip form, so even the smallest drift changes the line.
        // The order in which birds are found counts too.
        var birds = string.Join(" ", game.World.FindObjectsOfType<BirdHealth>().Select(b => b.transform.position.ToString("R", CultureInfo.InvariantCulture)));
        return FormattableString.Invariant($"{ScoreHandler.For(game.World)!.Score} {gun.currentAmmoCount} {CountDownTimer.For(game.World)!.initialSeconds:R} {birds}");
    }
}
