/*
 * Checks the values that outlast a round: their defaults on a first run, the coin wallet with its
 * highest mark, and the level number with the labels that show it. Tests write stored values
 * before the first step, so that the score and level handlers start from them, and then call the
 * handlers directly.
 */
using Wingshot.Engine.UI;
using Wingshot.Game.Data;
using Wingshot.Game.Round;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Round;

[Collection("Game")]
public sealed class ProgressStoreTests
{
    [Fact]
    public void AFirstRunReadsTheDefaults()
    {
        var game = new TestGame();

        // Loses starts at 2 rather than 0, so a player's first time-out already leads to an ad.
        Assert.Equal((1, 0, 0, 0, 0, 0, 2), (
            game.Context.Read(PrefKeys.LevelCount),
            game.Context.Read(PrefKeys.Score),
            game.Context.Read(PrefKeys.HighestScore),
            game.Context.Read(PrefKeys.KilledBirds),
            game.Context.Read(PrefKeys.Bullets),
            game.Context.Read(PrefKeys.SelectedItem),
            game.Context.Read(PrefKeys.Loses)));
    }

    /// <summary>
    /// The wallet may fall below zero, as 10 - 30 gives -20, while the highest keeps its 10. At the
    /// top the sum stops at int.MaxValue instead of wrapping round to a negative number.
    /// </summary>
    [Theory]
    [InlineData(100, 110, 25, 125, 125)]
    [InlineData(125, 125, -50, 75, 125)]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(10, 10, -30, -20, 10)]
    [InlineData(int.MaxValue - 10, int.MaxValue - 10, 30, int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, 1, int.MaxValue, int.MaxValue)]
    public void AddScoreMovesTheWalletAndOnlyRaisesTheHighest(int wallet, int highest, int add, int expectedWallet, int expectedHighest)
    {
        var hunt = new HuntScene();
        hunt.Game.Context.Write(PrefKeys.Score, wallet);
        hunt.Game.Context.Write(PrefKeys.HighestScore, highest);
        hunt.Game.Step();
        var handler = ScoreHandler.For(hunt.Game.World)!;
        var highestLabel = Widget(hunt);
        // Added after the handler's first frame, so its text comes from AddScore, which therefore
        // writes the highest mark even when that did not change.
        handler.highestScoreUIs.Add(highestLabel);

        var result = handler.AddScore(add);

        Assert.Equal(expectedWallet, result);
        Assert.Equal(expectedHighest, handler.highestScore);
        Assert.Equal(expectedWallet.ToString(System.Globalization.CultureInfo.InvariantCulture), handler.scoreUIs[0].text);
        Assert.Equal(expectedHighest.ToString(System.Globalization.CultureInfo.InvariantCulture), highestLabel.text);
        // The round's own score takes the full amount added, even where the wallet was capped.
        Assert.Equal(add, handler.localScore);
    }

    /// <summary>
    /// The stored level is 5. Of 1, 3, 5, 8 it reaches three, as an equal threshold counts.
    /// Counting ends at the first one not reached: in 2, 10, 4 the 4 no longer counts. A leading
    /// zero or negative threshold gives 0, even with a reached 1 behind it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 3, 5, 8 }, 3)]
    [InlineData(new[] { 2, 10, 4 }, 1)]
    [InlineData(new[] { 0, 1 }, 0)]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { -2 }, 0)]
    public void LevelBasedDifficultyCountsTheThresholdsReached(int[] thresholds, int expected)
    {
        var hunt = new HuntScene(storedLevel: 5);
        hunt.Game.Step();

        Assert.Equal(expected, LevelsHandler.For(hunt.Game.World)!.LevelBasedDifficulty(thresholds));
    }

    [Theory]
    [InlineData("en", "Level 5")]
    [InlineData("ar", null)]
    public void AtStartEveryLabelIsRewrittenBeforeEachGetsItsPrefix(string language, string? second)
    {
        var game = new TestGame(language: language);
        game.Context.Write(PrefKeys.LevelCount, 5);
        var canvas = Wingshot.Engine.Core.GameObject.CreateUI(game.World, "Canvas");
        canvas.AddComponent<Canvas>();
        var first = Wingshot.Engine.Core.GameObject.CreateUI(game.World, "First").AddComponent<Text>();
        var other = Wingshot.Engine.Core.GameObject.CreateUI(game.World, "Second").AddComponent<Text>();
        other.gameObject.AddComponent<Wingshot.Game.Shell.UITextFixer>();
        var levels = new Wingshot.Engine.Core.GameObject(game.World, "Levels").AddComponent<LevelsHandler>();
        levels.levelText.Add(first);
        levels.levelText.Add(other);

        game.Step();

        // Reading the level writes the bare number into every label, so the prefix of the first
        // label is lost again when the second has its turn, and the last one keeps its own.
        Assert.Equal("5", first.text);
        // The Arabic text has to be shaped at run time, which an attribute argument cannot do, so
        // that row passes null.
        Assert.Equal(second ?? Wingshot.Engine.Text.ArabicShaper.Shape("المرحلة 5"), other.text);

        // Any later read, such as a bird's at its start, turns every label back into the number.
        _ = levels.Level;
        Assert.Equal("5", other.text);
    }

    private static Text Widget(HuntScene hunt)
    {
        var obj = Wingshot.Engine.Core.GameObject.CreateUI(hunt.Game.World, "Label");
        // Relies on the hunt's scene having a canvas, below which the label is placed.
        obj.transform.SetParent(hunt.Game.Find<Canvas>().transform, false);
        return obj.AddComponent<Text>();
    }
}
