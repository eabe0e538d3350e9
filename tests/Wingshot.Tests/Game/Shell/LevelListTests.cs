/*
 * Loads the shipped menu on top of stored progress and checks the records line of the current
 * level and the list of levels that can be played again. Both tests write their preferences before
 * the load, then step a few frames so that the menu's UI exists before it is searched or pressed.
 */
using System.Linq;
using Wingshot.Engine.Input;
using Wingshot.Engine.Text;
using Wingshot.Engine.UI;
using Wingshot.Game.Content;
using Wingshot.Game.Data;
using Wingshot.Game.Records;
using Wingshot.Game.Round;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Shell;

/// <summary>The menu's records line and its level list, in the shipped menu.</summary>
[Collection("Game")]
public sealed class LevelListTests
{
    [Theory]
    [InlineData("en", "Accuracy 75%  •  Fastest 1:05  •  Kills 9")]
    [InlineData("ar", "الدقة ٧٥٪  •  أسرع فوز ١:٠٥  •  الطيور ٩")]
    public void TheMenuShowsTheRecordsOfTheCurrentLevelBesideItsLabel(string language, string logical)
    {
        var game = new TestGame(language: language);
        game.Context.Write(PrefKeys.LevelCount, 4);
        // Level 3 gets different figures, so a label that reads the wrong level fails: 0.75 and 65
        // seconds must come out as 75% and 1:05.
        game.Context.Records.Set(3, new LevelRecord(0.5f, 80f, 4, 30));
        game.Context.Records.Set(4, new LevelRecord(0.75f, 65f, 9, null));
        game.Load(BuildIndex.Menu);
        game.Step(2);

        var label = game.World.FindObjectsOfType<Text>().Single(t => t.name == "Level Records");
        // The label holds Arabic in its shaped form, so the expected text goes through the same
        // shaper.
        Assert.Equal(language == "ar" ? ArabicShaper.Shape(logical) : logical, label.text);
    }

    [Fact]
    public void TheListHoldsEveryLevelReachedBackClosesItAndChoosingOnePlaysItWithoutLoweringTheStoredLevel()
    {
        var game = new TestGame();
        game.Context.Write(PrefKeys.LevelCount, 4);
        game.Load(BuildIndex.Menu);

        // The shared scene comes in additively and settles its hidden popup's backdrop a few frames later.
        game.Step(5);
        game.Press("Levels");

        Assert.NotNull(game.World.UI.FindButton("Level 4"));
        // The stored count is the highest level offered: with 4 stored, level 4 is listed and
        // level 5 is not.
        Assert.Null(game.World.UI.FindButton("Level 5"));
        game.Tap(Key.Escape);
        Assert.Null(game.World.UI.FindButton("Level 1"));
        game.Press("Levels");
        game.Host.ConnectGamepad();
        game.Tap(GamepadButton.B);
        Assert.Null(game.World.UI.FindButton("Level 1"));

        game.Press("Levels");
        game.Press("Level 2");
        game.Step(2);

        Assert.NotEqual(BuildIndex.Menu, game.World.Scenes.GetActiveScene().buildIndex);
        // Playing level 2 again must leave the stored 4 alone, or a replay would cost the player
        // progress.
        Assert.Equal((2, 4), (game.Find<BirdsGenerator>().LevelNumber, game.Context.Read(PrefKeys.LevelCount)));
    }
}
