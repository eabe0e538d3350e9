using Wingshot.Engine.UI;
using Wingshot.Game.Content;
using Wingshot.Game.Round;
using Wingshot.Game.Shell;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Content.Flow;

/// <summary>The lose panel of the shipped lake hunt.</summary>
[Collection("Game")]
public sealed class LosePanelTests
{
    /// <summary>A lake hunt after the boot scene, which sets up the services (the ads among them), as a launch does.</summary>
    private static HuntScene BootedHunt()
    {
        var game = new TestGame();
        game.Load(BuildIndex.Boot);
        game.StepSeconds(1.2f);
        return new HuntScene(game);
    }

    /// <summary>Runs the hunt's countdown out and returns the lose panel's card.</summary>
    private static RectTransform Lose(TestGame game)
    {
        game.Step(3);
        var panel = UIGeneralMethods.For(game.World)!.LosePanel!;
        CountDownTimer.For(game.World)!.initialSeconds = 0.5f;
        game.Step(2);
        Assert.True(panel.activeSelf);
        return (RectTransform)panel.transform.Find("Card")!;
    }

    [Fact]
    public void ThePanelShownAgainAfterASecondChanceClosesUpWhereItsButtonWas()
    {
        var game = BootedHunt().Game;
        var card = Lose(game);
        var controller = UIGeneralMethods.For(game.World)!;
        var panel = controller.LosePanel!;
        var menu = (RectTransform)card.Find("Menu")!;
        var retry = (RectTransform)card.Find("Retry")!;
        var second = (RectTransform)controller.SecondChanceButton!.transform;
        float Below() => card.sizeDelta.Y - (menu.anchoredPosition.Y + menu.sizeDelta.Y);

        Assert.True(second.gameObject.activeSelf);
        var firstRow = second.anchoredPosition;
        var margin = Below();
        var height = card.sizeDelta.Y;

        controller.SecondChanceCompletion();
        game.StepSeconds(UIGeneralMethods.SecondChanceDelay + 0.1f);
        Assert.False(panel.activeSelf);
        CountDownTimer.For(game.World)!.initialSeconds = 0.5f;
        game.Step(2);

        Assert.True(panel.activeSelf);
        Assert.False(second.gameObject.activeSelf);
        Assert.Equal(firstRow, retry.anchoredPosition);
        Assert.Equal(margin, Below());
        Assert.True(card.sizeDelta.Y < height);
    }

    /// <summary>
    /// Entered straight into a hunt, with no boot scene before it, there is no ad service and so no
    /// video: the panel must not offer a second chance whose button would do nothing.
    /// </summary>
    [Fact]
    public void AHuntEnteredWithoutTheAdServiceLosesWithoutOfferingASecondChance()
    {
        var booted = BootedHunt().Game;
        var offered = Lose(booted);
        var direct = new HuntScene().Game;
        var card = Lose(direct);

        var second = (RectTransform)UIGeneralMethods.For(direct.World)!.SecondChanceButton!.transform;
        Assert.False(second.gameObject.activeInHierarchy);
        Assert.Null(direct.World.UI.FindButton("Second Chance"));

        // The card closes up where the offer would have been.
        var offeredSecond = (RectTransform)offered.Find("Second Chance")!;
        Assert.Equal(offeredSecond.anchoredPosition, ((RectTransform)card.Find("Retry")!).anchoredPosition);
        Assert.True(card.sizeDelta.Y < offered.sizeDelta.Y);
    }
}
