/*
 * Runs a hunt with an unmoving pointer and checks that the UI's hit-test counter stays the same
 * over 120 steps.
 */
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Hud;

[Collection("Game")]
public sealed class HudHitTestTests
{
    [Fact]
    public void AHuntInFullFlightHitTestsAStillPointerNoMore()
    {
        var hunt = new HuntScene([TestRecords.Level(3, 2, interval: 0.1f, birds: ["pigeon", "duck"])]);
        var game = hunt.Game;
        game.Host.MoveMouseTo(game.World.ScreenSize / 2f);
        game.StepSeconds(3f);
        Assert.Equal(3, hunt.Spawner.currentBirdsCount);
        // Read only once all three birds are out, so hit tests made while the scene starts up do
        // not count.
        var tests = game.World.UI.HitTests;

        game.Step(120);

        Assert.Equal(tests, game.World.UI.HitTests);
    }
}
