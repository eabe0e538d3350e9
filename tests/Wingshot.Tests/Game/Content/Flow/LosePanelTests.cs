using Wingshot.Engine.UI;
using Wingshot.Game.Round;
using Wingshot.Game.Shell;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Content.Flow;

/// <summary>The lose panel of the shipped lake hunt.</summary>
[Collection("Game")]
public sealed class LosePanelTests
{
    [Fact]
    public void ThePanelShownAgainAfterASecondChanceClosesUpWhereItsButtonWas()
    {
        var hunt = new HuntScene();
        var game = hunt.Game;
        game.Step(3);
        var controller = UIGeneralMethods.For(game.World)!;
        var panel = controller.LosePanel!;
        var card = (RectTransform)panel.transform.Find("Card")!;
        var menu = (RectTransform)card.Find("Menu")!;
        var retry = (RectTransform)card.Find("Retry")!;
        var second = (RectTransform)controller.SecondChanceButton!.transform;
        float Below() => card.sizeDelta.Y - (menu.anchoredPosition.Y + menu.sizeDelta.Y);

        CountDownTimer.For(game.World)!.initialSeconds = 0.5f;
        game.Step(2);
        Assert.True(panel.activeSelf);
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
}
