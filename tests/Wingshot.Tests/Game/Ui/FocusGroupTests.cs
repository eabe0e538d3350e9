/*
 * Drives FocusGroup with key taps on small scenes and reads back which button has the focus, which
 * one shows the ring and which actions ran. Column builds the usual scene: a canvas with a focus
 * group and a stack of buttons that log their names when pressed. Dialog cards bring a focus group
 * of their own, so several tests check which of two groups answers the keys. The slider test
 * covers a control that keeps the left and right arrows for itself.
 */
using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Input;
using Wingshot.Engine.UI;
using Wingshot.Game.Ui;
using Xunit;

namespace Wingshot.Tests.Game.Ui;

public class FocusGroupTests
{
    private static (KitScene Kit, FocusGroup Group, List<string> Pressed) Column(params string[] names)
    {
        var kit = new KitScene(focus: true);
        var pressed = new List<string>();
        for (var i = 0; i < names.Length; i++)
        {
            // The copy gives each action its own name. A lambda using names[i] would share the
            // loop variable, which has run past the end of the array by the time a button is
            // pressed.
            var name = names[i];
            // Buttons sit 100 pixels apart and are 64 high, so they never overlap.
            new UiButton { Name = name, Text = name, Anchor = Anchors.TopCentre, Position = new Vector2(0f, 100f * (i + 1)), Size = new Vector2(300f, 64f), Action = () => pressed.Add(name) }.Build(kit.Canvas);
        }

        return (kit, kit.Canvas.gameObject.GetComponent<FocusGroup>()!, pressed);
    }

    /// <summary>
    /// A button without a ring child and one whose ring is switched off both count as not ringed.
    /// </summary>
    private static bool Ringed(Button button) => button.transform.Find("Focus Ring") is { gameObject.activeSelf: true };

    /// <summary>
    /// With nothing focused, a forward key starts at the first button and a backward key at the
    /// last, so Up alone gives C. Past either end the focus wraps: four Tabs go A, B, C, A, and Tab
    /// then Up goes from A to C.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Tab }, "A")]
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Tab }, "C")]
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab }, "A")]
    [InlineData(new[] { Key.DownArrow, Key.RightArrow }, "B")]
    [InlineData(new[] { Key.UpArrow }, "C")]
    [InlineData(new[] { Key.Tab, Key.UpArrow }, "C")]
    [InlineData(new[] { Key.Tab, Key.Tab, Key.LeftArrow }, "A")]
    public void KeysMoveTheFocusInBuildOrderRoundTheEnds(Key[] keys, string expected)
    {
        var (kit, group, _) = Column("A", "B", "C");

        foreach (var key in keys)
        {
            kit.Tap(key);
        }

        Assert.Equal(expected, group.focused!.gameObject.name);
        Assert.True(Ringed(group.focused));
        // Exactly one ring may be showing, so the button that lost the focus must have dropped its
        // own.
        Assert.Single(kit.World.AllOfType<Button>(), b => Ringed((Button)b));
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void EnterOrSpacePressesTheFocusedButtonAndNothingBeforeAKeyMovedTheFocus(Key press)
    {
        var (kit, _, pressed) = Column("A", "B");

        kit.Tap(press);
        // No key has moved the focus yet, so there is no button for Enter or Space to press.
        Assert.Empty(pressed);

        kit.Tap(Key.Tab);
        kit.Tap(Key.Tab);
        kit.Tap(press);
        Assert.Equal(new[] { "B" }, pressed);
    }

    [Fact]
    public void HiddenButtonsAreSkippedAndAFocusedButtonThatHidesLosesTheRing()
    {
        var (kit, group, _) = Column("A", "B", "C");
        var b = kit.UI.FindButton("B")!;
        b.gameObject.SetActive(false);

        // With B hidden, the first Tab lands on A and the second passes over B to C.
        kit.Tap(Key.Tab);
        kit.Tap(Key.Tab);
        Assert.Equal("C", group.focused!.gameObject.name);

        group.focused.gameObject.SetActive(false);
        // The group drops a hidden button when a frame runs, not at the moment it is hidden, so a
        // frame is needed before the check.
        kit.Frame(Vector2.Zero, held: false);
        Assert.Null(group.focused);
    }

    [Fact]
    public void AShownCardTakesTheKeysFromTheScreenBehindItUntilItHides()
    {
        var (kit, screen, pressed) = Column("A");
        var (root, card) = new UiDialog { Name = "Dialog", Size = new Vector2(400f, 300f) }.Build(kit.Canvas);
        new UiButton { Name = "OK", Text = "OK", Size = new Vector2(200f, 64f), Action = () => pressed.Add("OK") }.Build(card);
        var cardGroup = card.gameObject.GetComponent<FocusGroup>()!;

        kit.Tap(Key.Tab);
        kit.Tap(Key.Enter);
        // The Tab went to the card's group alone. The screen's group never gained a focus, so
        // Enter pressed only OK.
        Assert.Null(screen.focused);
        Assert.Equal(new[] { "OK" }, pressed);

        root.SetActive(false);
        // With the dialog's root hidden the keys return to the screen, whose first button takes
        // this Tab, and the card's group has let go of its own focus.
        kit.Tap(Key.Tab);
        Assert.Equal("A", screen.focused!.gameObject.name);
        Assert.Null(cardGroup.focused);
    }

    /// <summary>A ring left on a control behind an open card would show through the card's dim as if that control had the keys.</summary>
    [Fact]
    public void ACardOpenedOverAFocusedButtonHidesItsRingUntilTheCardCloses()
    {
        var (kit, screen, pressed) = Column("A", "B");
        var a = kit.UI.FindButton("A")!;
        kit.Tap(Key.Tab);
        Assert.True(Ringed(a));

        var (root, card) = new UiDialog { Name = "Dialog", Size = new Vector2(400f, 300f) }.Build(kit.Canvas);
        new UiButton { Name = "OK", Text = "OK", Size = new Vector2(200f, 64f), Action = () => pressed.Add("OK") }.Build(card);
        // The ring is checked after a frame in which the card is open, before any key is tapped.
        kit.Frame(Vector2.Zero, held: false);
        Assert.False(Ringed(a));

        // OK is the card's only button, so the second Tab wraps round to it instead of escaping to
        // the screen behind.
        kit.Tap(Key.Tab);
        kit.Tap(Key.Tab);
        Assert.Single(kit.World.AllOfType<Button>(), b => Ringed((Button)b));
        Assert.True(Ringed(kit.UI.FindButton("OK")!));
        // The screen's group remembers A while its ring is hidden, which is why the ring returns
        // on closing and Enter presses A with no further Tab.
        Assert.Equal("A", screen.focused!.gameObject.name);

        root.SetActive(false);
        kit.Frame(Vector2.Zero, held: false);
        Assert.True(Ringed(a));
        kit.Tap(Key.Enter);
        Assert.Equal(new[] { "A" }, pressed);
    }

    // A mirrored slider grows leftwards, so the arrow keys still move its knob the way they point.
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void AFocusedSliderTakesLeftAndRightInKeySteps(bool rightToLeft, float rightwardSign)
    {
        var kit = new KitScene(focus: true);
        var slider = new UiSlider { Name = "Volume", Size = new Vector2(400f, 48f), Value = 0.5f, RightToLeft = rightToLeft }.Build(kit.Canvas);
        new UiButton { Name = "Done", Anchor = Anchors.BottomCentre, Size = new Vector2(200f, 64f) }.Build(kit.Canvas);

        kit.Tap(Key.Tab);
        kit.Tap(Key.RightArrow);
        kit.Tap(Key.RightArrow);
        kit.Tap(Key.LeftArrow);
        // Two steps right and one left leave one step right. Mirrored, moving right lowers the
        // value, so the same keys end one step below 0.5.
        Assert.Equal(0.5f + (rightwardSign / Slider.KeySteps), slider.value, 4);

        // Up and down are not used by the slider, so Down moves the focus on to the next control.
        kit.Tap(Key.DownArrow);
        Assert.Equal("Done", kit.Canvas.gameObject.GetComponent<FocusGroup>()!.focused!.gameObject.name);
    }
}
