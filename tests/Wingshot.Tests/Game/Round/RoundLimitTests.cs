/*
 * Checks how a round is lost, by bullets or by time, and what a second chance gives back. The
 * bullet tests get their scene from StartBullets, and the others build a timer and lose screen in
 * the order they need. Stored values are written before the build, because the stock takes its
 * starting count from them. After a build, one step lets the new components start before a test
 * touches them.
 */
using Wingshot.Engine.Core;
using Wingshot.Game.Data;
using Wingshot.Game.Round;
using Wingshot.Game.Shell;
using Xunit;
using Wingshot.Tests.Game.Fixtures;

namespace Wingshot.Tests.Game.Round;

[Collection("Game")]
public sealed class RoundLimitTests
{
    /// <summary>
    /// xunit constructs the class anew for each case, so no case plays on in another's world.
    /// </summary>
    private readonly FlowWorld game = new();

    [Theory]
    [InlineData(null, 3, 3)]
    [InlineData(0, 3, 3)]
    [InlineData(-4, 3, 3)]
    [InlineData(2, 3, 3)]
    [InlineData(7, 3, 7)]
    public void ABulletRoundStartsWithAtLeastTheAllowance(int? stored, int allowance, int expected)
    {
        // A null case leaves the key unwritten. The larger of stored count and allowance wins: 2
        // against 3 gives 3, 7 against 3 stays 7, and zero or negative counts are lifted to 3.
        if (stored is int value)
        {
            game.Context.Write(PrefKeys.Bullets, value);
        }

        var stock = StartBullets(allowance, out _);
        // The raised count is written back to the store as well as shown on the label.
        Assert.Equal(expected, game.Context.Read(PrefKeys.Bullets));
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), stock.bullets!.text);
    }

    [Fact]
    public void EachShotCostsOneBulletAndTheOneThatEmptiesTheStockLosesTheRound()
    {
        var stock = StartBullets(3, out var panel);
        var losses = 0;
        stock.action += () => losses++;

        stock.ControllBullets();
        stock.ControllBullets();
        Assert.Equal("1", stock.bullets!.text);
        Assert.False(stock.isEmpty);
        Assert.False(panel.activeSelf);

        // The third shot takes the count from 1 to 0, and that same call raises the event and
        // opens the panel without a further step.
        stock.ControllBullets();
        Assert.Equal(0, game.Context.Read(PrefKeys.Bullets));
        Assert.Equal("0", stock.bullets.text);
        Assert.True(stock.isEmpty);
        Assert.True(panel.activeSelf);
        Assert.Equal(1, losses);
        // Emptying the stock leaves the stored Loses value alone.
        Assert.Equal(PrefKeys.Loses.Default, game.Context.Read(PrefKeys.Loses));
    }

    [Fact]
    public void TheLoseScreenFollowsTheCountdownAndReturnsWhenTimeRunsOutAgain()
    {
        CountDownTimer timer = null!;
        GameObject panel = null!;
        game.Build(_ =>
        {
            timer = RoundParts.Timer(RoundParts.Spawner(game.World, RoundParts.Level(90)));
            RoundParts.LoseScreen(game.World, out panel);
        });
        game.Step();
        timer.CanStart();
        // Sixty of the ninety seconds leave thirty, so the panel has to stay closed.
        game.StepSeconds(60f);
        Assert.False(panel.activeSelf);

        timer.initialSeconds = 0.5f;
        game.Step();
        Assert.True(panel.activeSelf);

        // A second chance: more time and the panel closed; then the time runs out again.
        timer.initialSeconds += 15f;
        panel.SetActive(false);
        // At most 15.5 seconds remain here: 5 of them keep the panel closed, and 16 in all run
        // past the end.
        game.StepSeconds(5f);
        Assert.False(panel.activeSelf);
        game.StepSeconds(11f);
        Assert.True(panel.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASecondChanceSets15SecondsOrAdds15BulletsThreeGameSecondsAfterTheVideoAndClosesThePanel(bool countdown)
    {
        CountDownTimer? timer = null;
        BulletBasedGameplay? stock = null;
        UIGeneralMethods controller = null!;
        GameObject panel = null!;
        game.Build(_ =>
        {
            // An allowance of 1 lets a single shot empty the stock in the bullet case.
            var spawner = RoundParts.Spawner(game.World, RoundParts.Level(90, allowance: 1));
            if (countdown)
            {
                timer = RoundParts.Timer(spawner);
            }
            else
            {
                stock = RoundParts.Stock(spawner);
            }

            RoundParts.LoseScreen(game.World, out panel);
            controller = ShellParts.Controller(game.World);
            controller.LosePanel = panel;
            controller.SecondChanceButton = GameObject.CreateUI(game.World, "Second Chance");
            controller.SecondChanceButton.transform.SetParent(panel.transform, false);
        });
        game.Step();
        if (countdown)
        {
            timer!.initialSeconds = 0.5f;
        }
        else
        {
            stock!.ControllBullets();
        }

        game.Step();
        Assert.True(panel.activeSelf);
        var before = countdown ? timer!.initialSeconds : game.Context.Read(PrefKeys.Bullets);

        using var log = Log.Capture();
        controller.SecondChanceCompletion();
        // The delay runs on game time, so five seconds at time scale 0 must not use up any of it.
        game.World.Time.timeScale = 0f;
        game.StepSeconds(5f);
        Assert.True(panel.activeSelf);
        game.World.Time.timeScale = 1f;
        // 2.9 seconds fall just short of the three-second delay, and the next 0.2 carry it past.
        game.StepSeconds(2.9f);
        Assert.True(panel.activeSelf);
        game.StepSeconds(0.2f);

        Assert.False(panel.activeSelf);
        Assert.False(controller.SecondChanceButton!.activeSelf);
        Assert.Equal(new[] { "SecondChanceCompletion" }, log.Lines);
        if (countdown)
        {
            // The timer stood at 0 and is set to 15, whereas the bullet case adds 15 to what is
            // stored.
            Assert.Equal(0f, before);
            Assert.Equal(15f, timer!.initialSeconds);
        }
        else
        {
            Assert.Equal(before + 15, game.Context.Read(PrefKeys.Bullets));
            Assert.False(stock!.isEmpty);
        }
    }

    [Fact]
    public void ASecondChanceClosesTheLosePanelEvenWhereThePanelStepsBeforeTheTimer()
    {
        CountDownTimer timer = null!;
        UIGeneralMethods controller = null!;
        GameObject panel = null!;
        game.Build(_ =>
        {
            // The lose screen is built before the timer, the reverse of the test above, so it
            // steps first in a frame and must not reopen on the timer's old state.
            RoundParts.LoseScreen(game.World, out panel);
            timer = RoundParts.Timer(RoundParts.Spawner(game.World, RoundParts.Level(90)));
            controller = ShellParts.Controller(game.World);
            controller.LosePanel = panel;
            controller.SecondChanceButton = GameObject.CreateUI(game.World, "Second Chance");
            controller.SecondChanceButton.transform.SetParent(panel.transform, false);
        });
        game.Step();
        timer.initialSeconds = 0.5f;
        game.Step();
        Assert.True(panel.activeSelf);

        controller.SecondChanceCompletion();
        // The extra 0.2 seconds leave frames after the closing in which a wrongly reopened panel
        // would show.
        game.StepSeconds(UIGeneralMethods.SecondChanceDelay + 0.2f);

        Assert.False(panel.activeSelf);
    }

    private BulletBasedGameplay StartBullets(int allowance, out GameObject panel)
    {
        BulletBasedGameplay stock = null!;
        // A lambda cannot assign an out parameter, so the panel goes through this local.
        GameObject lose = null!;
        game.Build(_ =>
        {
            stock = RoundParts.Stock(RoundParts.Spawner(game.World, RoundParts.Level(90, allowance)));
            RoundParts.LoseScreen(game.World, out lose);
        });
        game.Step();
        panel = lose;
        return stock;
    }
}
