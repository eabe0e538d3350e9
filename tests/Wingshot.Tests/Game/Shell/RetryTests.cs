/*
 * Ends hunts by losing or winning, then checks that a retry starts a fresh round of the same level
 * in the same scene. The helpers Lose and Win bring the round to its end and return the panel that
 * should show. A replaced BirdsGenerator is the sign of a reload, and the stored level and loss
 * count must come through the retry unchanged.
 */
using Wingshot.Engine.Core;
using Wingshot.Engine.Input;
using Wingshot.Game.Content;
using Wingshot.Game.Data;
using Wingshot.Game.Round;
using Wingshot.Game.Weapons;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Shell;

/// <summary>Retry on the win and lose panels of the shipped hunts: the button, the R key and the gamepad's X.</summary>
[Collection("Game")]
public sealed class RetryTests
{
    public enum End
    {
        Lost,
        Won,
    }

    public enum Way
    {
        Key,
        Pad,
        Button,
    }

    [Theory]
    [InlineData(BuildIndex.LakeHunt, End.Lost, Way.Key)]
    [InlineData(BuildIndex.LakeHunt, End.Won, Way.Pad)]
    [InlineData(BuildIndex.MarshHunt, End.Lost, Way.Button)]
    [InlineData(BuildIndex.MarshHunt, End.Won, Way.Button)]
    public void RetryRestartsTheSameLevelInTheSameSceneAtOnce(int scene, End end, Way way)
    {
        var hunt = new HuntScene(storedLevel: 2, buildIndex: scene);
        var game = hunt.Game;
        game.Step(2);
        var panel = end == End.Won ? Win(hunt) : Lose(hunt, scene);
        Assert.True(panel.activeSelf);
        // Read after the round has ended, because a win may change the stored level. The retry is
        // then held to this value, while the new round must still be level 2.
        var storedAfterRound = game.Context.Read(PrefKeys.LevelCount);

        if (way == Way.Key)
        {
            game.Host.PressKey(Key.R);
        }
        else if (way == Way.Pad)
        {
            game.Host.ConnectGamepad();
            game.Host.PressPadButton(GamepadButton.X);
        }
        else
        {
            game.QueuePress(end == End.Won ? "Win Retry" : "Retry");
        }

        // The press (or the click's release) loads the scene at the end of its frame; the new round starts in the next.
        game.Step(3);

        var spawner = game.Find<BirdsGenerator>();
        // A different generator proves that the scene was loaded again and not just reset in
        // place.
        Assert.NotSame(hunt.Spawner, spawner);
        Assert.Equal((scene, 2, storedAfterRound), (game.World.Scenes.GetActiveScene().buildIndex, spawner.LevelNumber, game.Context.Read(PrefKeys.LevelCount)));
        Assert.False(RoundState.IsOver(game.World));
        Assert.Equal(0, game.Find<RoundStatistics>().Tally.Shots);
    }

    [Fact]
    public void RAndXDuringTheRoundRestartNothing()
    {
        var hunt = new HuntScene();
        var game = hunt.Game;
        game.Step(2);

        game.Host.PressKey(Key.R);
        game.Host.ConnectGamepad();
        game.Host.PressPadButton(GamepadButton.X);
        game.Step(3);

        // The same generator is still there, so neither press loaded the scene.
        Assert.Same(hunt.Spawner, game.Find<BirdsGenerator>());
    }

    [Fact]
    public void ARetryKeepsTheAdPacingOfTheRoundsEnds()
    {
        var hunt = new HuntScene();
        var game = hunt.Game;
        // Starts the count at a known 0, so the first loss must bring it to 1.
        game.Context.Write(PrefKeys.Loses, 0);
        game.Step(2);
        Lose(hunt, BuildIndex.LakeHunt);
        Assert.Equal(1, game.Context.Read(PrefKeys.Loses));

        game.Host.PressKey(Key.R);
        game.Step(3);
        Assert.Equal(1, game.Context.Read(PrefKeys.Loses));

        // The second loss in a row is the one that brings the interstitial and starts the count again.
        Lose(hunt, BuildIndex.LakeHunt);
        Assert.Equal(0, game.Context.Read(PrefKeys.Loses));
    }

    /// <summary>
    /// Ends the round by the rule of its scene: the lake hunt gets a half-second clock, the other
    /// scene one bullet that is fired at once. It looks its objects up afresh through the game, so
    /// it also works on the round that follows a retry.
    /// </summary>
    private static GameObject Lose(HuntScene hunt, int scene)
    {
        var game = hunt.Game;
        if (scene == BuildIndex.LakeHunt)
        {
            CountDownTimer.For(game.World)!.initialSeconds = 0.5f;
        }
        else
        {
            BulletBasedGameplay.For(game.World)!.BulletsCount = 1;
            game.Find<GunSystem>().SingleShoot();
        }

        game.Step(2);
        var panel = game.Find<GameplayUIManager>().loseUI!;
        game.StepSeconds(0.3f);
        return panel;
    }

    /// <summary>
    /// Kills the level's full target, then waits until the banner time has passed, plus 0.3
    /// seconds. It goes through hunt.Spawner, which still refers to the first round's generator
    /// after a retry, so use it for the first round only.
    /// </summary>
    private static GameObject Win(HuntScene hunt)
    {
        hunt.Kill(hunt.Spawner.currentData.targetBirdsCount);
        hunt.Game.StepSeconds(BirdsGenerator.BannerSeconds + 0.3f);
        return hunt.Spawner.winUI;
    }
}
