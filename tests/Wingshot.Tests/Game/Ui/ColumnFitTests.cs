/*
 * Opens the menu at a given language and interface scale, then reads the laid-out parts from its
 * ColumnFit. In both layouts the title, level and records strip must stay at the same anchored
 * positions. Only the three buttons change, from a stack to a single row.
 */
using System.Linq;
using System.Numerics;
using Wingshot.Engine.UI;
using Wingshot.Game.Ui;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Ui;

/// <summary>The menu's middle column in a 1280×720 window, at rest and where a large interface scale makes it short.</summary>
[Collection("Game")]
public sealed class ColumnFitTests
{
    [Theory]
    [InlineData("en", 1f, false)]
    [InlineData("en", 1.5f, true)]
    [InlineData("ar", 1.5f, true)]
    public void AShortColumnLaysItsButtonsInOneRowFromTheReadingStartAndKeepsItsHeadingAsBuilt(string language, float interfaceScale, bool compact)
    {
        var game = new TestGame(language: language);
        // The scale is set before the menu opens, so the column is first laid out at that scale.
        game.World.UI.scale = interfaceScale;
        game.OpenMenu();
        var fit = game.Find<ColumnFit>();
        // Single throws when a part is missing or its name occurs twice, so a renamed part fails
        // here.
        RectTransform Part(string name) => fit.parts.Single(p => p.gameObject.name == name);

        Assert.Equal(compact, fit.isCompact);
        Assert.Equal(Vector2.Zero, Part("Title").anchoredPosition);
        Assert.Equal(new Vector2(0f, 78f), Part("Level").anchoredPosition);
        Assert.Equal(new Vector2(0f, 122f), Part("Level Records Strip").anchoredPosition);

        var buttons = new[] { "Hunt", "Shop", "Levels" }.Select(n => Part(n).rect).ToArray();
        if (!compact)
        {
            // Y grows downwards, so each button must end at or above the top of the next.
            Assert.True(buttons[0].yMax <= buttons[1].y && buttons[1].yMax <= buttons[2].y, "The built column stacks Hunt, Shop and Levels.");
            return;
        }

        // The sign folds both reading directions into one check: in Arabic Shop lies left of Hunt,
        // so a difference of -200 times -1 gives 200, which is above zero.
        var start = language == "ar" ? -1f : 1f;
        Assert.True(buttons.All(b => b.y > Part("Level Records Strip").rect.yMax), "The row sits under the records.");
        Assert.True(start * (buttons[1].center.X - buttons[0].center.X) > 0f && start * (buttons[2].center.X - buttons[1].center.X) > 0f, "The row does not run from the reading start.");
        // Either order is accepted, since Hunt is the left one in English and the right one in
        // Arabic.
        Assert.True(buttons[0].xMax <= buttons[1].x || buttons[1].xMax <= buttons[0].x, "Hunt and Shop overlap.");
    }
}
