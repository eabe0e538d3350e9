/*
 * Drives the popup dialog and the drop-down menu by calling them and invoking their buttons' click
 * events, then reads the animator state and what ran. The objects are built by hand in a
 * `FlowWorld`, with their fields filled in before the first step, so that the components find them
 * when they start. Popup actions append letters to a shared list, which shows both which ones ran
 * and in what order.
 */
using System;
using System.Collections.Generic;
using Wingshot.Engine.Animation;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;
using Wingshot.Game.Shell;
using Xunit;
using Wingshot.Tests.Game.Fixtures;

namespace Wingshot.Tests.Game.Shell;

[Collection("Game")]
public sealed class DialogTests
{
    private readonly FlowWorld game = new();
    private readonly List<string> ran = new();

    [Fact]
    public void ThePopupTogglesOnEveryCall()
    {
        var popup = StartPopup();
        popup.SetAppearance();
        Assert.True(popup.anim!.IsInState("Show"));
        popup.SetAppearance();
        Assert.True(popup.anim.IsInState("Hide"));
    }

    [Fact]
    public void ConfirmHidesAndRunsOnlyTheLastActionsInOrder()
    {
        var popup = StartPopup();
        popup.AddActions(new Action[] { () => ran.Add("C") });
        // A second call replaces the earlier actions rather than adding to them, so "C" must not
        // appear in the result.
        popup.AddActions(new Action[] { () => ran.Add("A"), () => ran.Add("B") });
        popup.SetAppearance();
        popup.Confirm!.onClick.Invoke();
        Assert.Equal(new[] { "A", "B" }, ran);
        Assert.True(popup.anim!.IsInState("Hide"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CloseAndAnEmptyActionListRunNothing(bool close)
    {
        // Two ways to run nothing: with `close` true the action is still registered but Close is
        // pressed; with it false an empty list has replaced the action and Confirm is pressed. The
        // popup goes away in both.
        var popup = StartPopup();
        popup.AddActions(new Action[] { () => ran.Add("A") });
        if (!close)
        {
            popup.AddActions(Array.Empty<Action>());
        }

        popup.SetAppearance();
        (close ? popup.Close : popup.Confirm)!.onClick.Invoke();
        Assert.Empty(ran);
        Assert.False(popup.Appeared);
    }

    [Fact]
    public void DropDownChildrenTakePressesOnlyWhileOpen()
    {
        DropDownMenu menu = null!;
        var children = new List<Image>();
        game.Build(_ =>
        {
            var go = GameObject.CreateUI(game.World, "Menu");
            go.AddComponent<Button>();
            // The state names differ from the popup's Show and Hide, so the menu must play the
            // names given in its `show` and `hide` fields.
            go.AddComponent<Animator>().controller = ShowHide("Open", "Shut");
            menu = go.AddComponent<DropDownMenu>();
            menu.show = "Open";
            menu.hide = "Shut";
            for (var i = 0; i < 2; i++)
            {
                var child = GameObject.CreateUI(game.World, "Child " + i);
                children.Add(child.AddComponent<Image>());
                menu.children.Add(child);
            }
        });
        game.Step();
        // The menu starts shut, so its children must let presses through before it has ever been
        // toggled.
        Assert.All(children, c => Assert.False(c.raycastTarget));

        menu.button!.onClick.Invoke();
        Assert.All(children, c => Assert.True(c.raycastTarget));
        Assert.True(menu.anim!.IsInState("Open"));

        menu.button.onClick.Invoke();
        Assert.All(children, c => Assert.False(c.raycastTarget));
        Assert.True(menu.anim.IsInState("Shut"));
    }

    /// <summary>
    /// Builds a controller with empty states, enough for `IsInState` to tell which one was played.
    /// Idle stands for neither shown nor hidden.
    /// </summary>
    private static AnimatorController ShowHide(string show, string hide)
    {
        var controller = new AnimatorController();
        controller.AddState("Idle", null);
        controller.AddState(show, null);
        controller.AddState(hide, null);
        return controller;
    }

    /// <summary>
    /// Builds a popup with its animator, two buttons and message label, then steps once so that it
    /// starts. Callers get it before its first `SetAppearance`, so their first call shows it.
    /// </summary>
    private PopupHandler StartPopup()
    {
        PopupHandler popup = null!;
        game.Build(_ =>
        {
            var go = GameObject.CreateUI(game.World, "Popup");
            go.AddComponent<Animator>().controller = ShowHide("Show", "Hide");
            popup = go.AddComponent<PopupHandler>();
            popup.Confirm = GameObject.CreateUI(game.World, "Confirm").AddComponent<Button>();
            popup.Close = GameObject.CreateUI(game.World, "Close").AddComponent<Button>();
            var message = GameObject.CreateUI(game.World, "Message");
            message.AddComponent<Text>();
            popup.messageText = message.AddComponent<UITextFixer>();
        });
        game.Step();
        // The popup must also be the one that a lookup by world returns.
        Assert.Same(popup, PopupHandler.For(game.World));
        return popup;
    }
}
