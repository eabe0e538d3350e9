using System.Collections.Generic;
using Wingshot.Engine.Core;
using Wingshot.Game.Settings;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Ui;

/// <summary>
/// Keyboard and gamepad focus over the buttons of one screen or card, through the menu navigation:
/// Tab, Down and Right (the D-pad, the left stick) move to the next reachable button, Shift+Tab, Up
/// and Left to the one before (Left and Right set a focused slider or step a focused choice
/// instead), Enter, Space and A press it. Nothing is focused until a key is used, so pointer players see no ring.
/// Of the groups that are shown, the one on the highest canvas takes the keys, and on one canvas the
/// deepest, so an open card keeps them from the screen behind it; a group leaves the buttons of the
/// groups inside it to them.
/// </summary>
public sealed class FocusGroup : Behaviour
{
    private readonly List<Button> reachable = new();
    private readonly FocusRing ring = new();
    private MenuNavigation? ownNavigation;

    /// <summary>The focused button, or none.</summary>
    public Button? focused { get; private set; }

    /// <summary>Shown: active, and not scaled away by a hide animation.</summary>
    public bool IsShown => isActiveAndEnabled && transform.localScale.X > 0.5f;

    /// <summary>Shown, and no other shown group is above it: this group's keys are its own.</summary>
    public bool TakesKeys => IsShown && OnTop();

    /// <summary>Moves the focus by <paramref name="step"/> reachable buttons, in the order they were built.</summary>
    private void Move(int step)
    {
        Collect();
        if (reachable.Count == 0)
        {
            Focus(null);
            return;
        }

        var index = focused is null ? (step > 0 ? -1 : 0) : reachable.IndexOf(focused);
        var next = ((index + step) % reachable.Count + reachable.Count) % reachable.Count;
        Focus(reachable[next]);
    }

    protected override void Update()
    {
        if (focused is not null && !Reachable(focused))
        {
            Focus(null);
        }

        // Under a card shown over this group its controls are covered: no ring shows through the
        // card's dim, and none of them takes the focus or a press until the card goes.
        var takesKeys = TakesKeys;
        ring.Cover(!takesKeys);
        if (!takesKeys)
        {
            return;
        }

        if (NumberBeingTyped())
        {
            return;
        }

        var menu = Navigation();
        var sideways = menu.Move is MenuMove.Left or MenuMove.Right ? (menu.Move == MenuMove.Right ? 1 : -1) : 0;
        var slider = sideways != 0 ? focused?.gameObject.GetComponent<Slider>() : null;
        var stepper = sideways != 0 && slider is null ? focused?.gameObject.GetComponent<OptionStepper>() : null;
        if (slider is not null)
        {
            slider.Nudge(sideways);
        }
        else if (stepper is not null)
        {
            stepper.step?.Invoke(sideways);
        }
        else if (menu.Move is MenuMove.Next or MenuMove.Down or MenuMove.Right)
        {
            Move(1);
        }
        else if (menu.Move is MenuMove.Previous or MenuMove.Up or MenuMove.Left)
        {
            Move(-1);
        }
        else if (focused is not null && menu.Press)
        {
            focused.onClick.Invoke();
        }
    }

    // The game's navigation, read once a frame for every group; a world without the game reads its own.
    private MenuNavigation Navigation()
    {
        if (GameContext.TryFor(world) is { } context)
        {
            return context.Menu;
        }

        ownNavigation ??= new MenuNavigation(Input);
        ownNavigation.Update(Time.unscaledDeltaTime);
        return ownNavigation;
    }

    protected override void OnDisable() => Focus(null);

    // A typed number reads the keys itself: the Enter that ends it must not also press a button.
    // (A binding being captured quiets the menu navigation itself.)
    private bool NumberBeingTyped()
    {
        var fields = world.AllOfType<NumberField>();
        for (var i = 0; i < fields.Count; i++)
        {
            if (fields[i] is NumberField { TakesKeys: true } field && field.isActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    private void Focus(Button? button)
    {
        focused = button;
        ring.Surround(button is null ? null : button.rectTransform);
    }

    private bool OnTop()
    {
        var groups = world.AllOfType<FocusGroup>();
        for (var i = 0; i < groups.Count; i++)
        {
            if (groups[i] is FocusGroup other && other != this && other.IsShown && other.Rank().CompareTo(Rank()) > 0)
            {
                return false;
            }
        }

        return true;
    }

    private (int Canvas, int Depth) Rank()
    {
        var depth = 0;
        for (var node = transform.parent; node is not null; node = node.parent)
        {
            depth++;
        }

        return (((RectTransform)transform).rootCanvas?.sortingOrder ?? 0, depth);
    }

    private void Collect()
    {
        reachable.Clear();
        Collect(transform);
    }

    // Depth first, so the order is the order the screen was built in.
    private void Collect(Transform node)
    {
        if (node.gameObject.GetComponent<Button>() is { } button && Reachable(button))
        {
            reachable.Add(button);
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].gameObject.GetComponent<FocusGroup>() is null)
            {
                Collect(children[i]);
            }
        }
    }

    private static bool Reachable(Button button) => button.isActiveAndEnabled && button.interactable;
}
