using Wingshot.Game.Data;
using Wingshot.Game.Round;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Round;

/// <summary>Levels chosen from the level list, in the shipped hunt with the shipped levels.</summary>
[Collection("Game")]
public sealed class LevelSelectTests
{
    [Theory]
    [InlineData(5, 2, 5, 3)] // an earlier level: the stored one stays, the next of the played one follows
    [InlineData(3, 2, 3, 3)] // the level before the stored one: next is the stored one itself
    [InlineData(3, 3, 4, 4)] // the stored level chosen: played as usual, the stored level moves on
    [InlineData(3, 0, 4, 4)] // nothing chosen
    public void PlayingALevelNeverLowersTheStoredLevelAndWinningItPaysItsCoinsAgain(int stored, int chosen, int storedAfter, int nextPlayed)
    {
        var game = new TestGame();
        game.Context.Write(PrefKeys.LevelCount, stored);
        game.Context.ChooseLevel(chosen);
        var hunt = new HuntScene(game, storedLevel: stored);
        game.Step();
        var played = chosen == 0 ? stored : chosen;
        Assert.Equal(played, hunt.Spawner.LevelNumber);
        var wallet = game.Context.Read(PrefKeys.Score);

        hunt.Kill(hunt.Spawner.currentData.targetBirdsCount);

        Assert.True(hunt.Spawner.collectedScore > 0);
        Assert.Equal(wallet + hunt.Spawner.collectedScore, game.Context.Read(PrefKeys.Score));
        Assert.Equal((storedAfter, nextPlayed), (game.Context.Read(PrefKeys.LevelCount), LevelsHandler.For(game.World)!.Level));
    }
}
