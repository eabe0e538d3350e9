/*
 * Checks how a stamped build version is shortened for display, and that the menu scene shows that
 * same text on an active label.
 */
using Wingshot.Engine.UI;
using Wingshot.Game;
using Wingshot.Game.Content;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game;

[Collection("Game")]
public sealed class GameVersionTests
{
    /// <summary>
    /// The part after "+" is cut to seven characters, so "eeffbec0123456789" shows as "eeffbec",
    /// while "abc" is shorter and stays whole.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "v1.2.3")]
    [InlineData("1.2.3+eeffbec0123456789", "v1.2.3 (eeffbec)")]
    [InlineData("2.0.0-beta+abc", "v2.0.0-beta (abc)")]
    public void TheShownVersionKeepsTheNumberAndAShortRevision(string stamped, string shown)
    {
        Assert.Equal(shown, GameVersion.ForDisplay(stamped));
    }

    [Fact]
    public void TheMenuShowsTheVersion()
    {
        var game = new TestGame().Load(BuildIndex.Menu);
        game.Step(2);

        Assert.Contains(game.FindAll<Text>(), label => label.name == "Version" && label.text == GameVersion.Display && label.isActiveAndEnabled);
    }
}
