/*
 * Types into a UiNumberField through simulated key taps and checks its value, its caption and what
 * its listener hears. A press on the field, or Enter while it has the focus, starts an entry, and
 * Enter ends it. The typed text becomes the value only at that point, limited to the field's
 * range. The last test puts the field in a focus group to show that the entry keeps the keys to
 * itself.
 */
using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Input;
using Wingshot.Game.Ui;
using Wingshot.Tests.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Ui;

public class NumberFieldTests
{
    /// <summary>
    /// Two characters stand in for keys that type nothing, so a whole key sequence fits in one test
    /// string; the rest go through the host's own mapping.
    /// </summary>
    private static Key KeyOf(char c) => c switch
    {
        '<' => Key.Backspace,
        '!' => Key.Escape,
        _ => TestHost.KeyOf(c),
    };

    // Typed keys ('<' is Backspace, '!' Escape), then Enter; what the field holds and what the listener heard.
    [Theory]
    [InlineData("0.25", 0.25f, 1)]
    [InlineData("5", 1f, 1)] // above the range: the top
    [InlineData("0.001", 0.01f, 1)] // below it: the bottom
    [InlineData("0.35<", 0.3f, 1)]
    [InlineData("0..4", 0.4f, 1)] // a second point is not taken
    [InlineData("", 0.1f, 0)] // nothing typed keeps the value
    [InlineData("0.5!", 0.1f, 0)] // Escape drops the entry
    public void TypedKeysSetTheValueInsideItsRangeOnEnter(string keys, float expected, int heard)
    {
        var kit = new KitScene();
        var values = new List<float>();
        var field = new UiNumberField { Name = "Sensitivity", Size = new Vector2(120f, 52f), Min = 0.01f, Max = 1f, Value = 0.1f, Changed = values.Add }.Build(kit.Canvas);

        kit.Press("Sensitivity");
        Assert.True(field.isEditing);
        foreach (var c in keys)
        {
            kit.Tap(KeyOf(c));
        }

        // After Escape the entry is already over, and this Enter must not start a new one: the
        // canvas has no focus group to pass it on.
        kit.Tap(Key.Enter);

        Assert.False(field.isEditing);
        Assert.Equal(expected, field.value, 4);
        // The listener hears one call per entry, not one per key: "0.25" is four taps but a single
        // change.
        Assert.Equal(heard, values.Count);
        // The caption has two decimals and a point whatever the machine's culture: typing 5 is
        // limited to 1 and shows "1.00".
        Assert.Equal(expected.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture), field.caption.text);
    }

    /// <summary>
    /// The trailing underscore is shown only while typing. The Arabic row swaps the digits in the
    /// caption but keeps the point, and the value is still read as 0.25.
    /// </summary>
    [Theory]
    [InlineData(false, "0.25_", "0.25")]
    [InlineData(true, "\u0660.\u0662\u0665_", "\u0660.\u0662\u0665")]
    public void AnArabicFieldShowsWhatIsTypedAndTheValueInArabicDigits(bool arabic, string typing, string set)
    {
        var kit = new KitScene();
        var field = new UiNumberField { Name = "Sensitivity", Size = new Vector2(120f, 52f), Min = 0.01f, Max = 1f, Value = 0.1f, ArabicDigits = arabic }.Build(kit.Canvas);

        kit.Press("Sensitivity");
        kit.Type("0.25");

        Assert.Equal(typing, field.caption.text);
        kit.Tap(Key.Enter);
        Assert.Equal(set, field.caption.text);
        Assert.Equal(0.25f, field.value, 4);
    }

    [Fact]
    public void WhileItTakesKeysTheFocusGroupLeavesEnterAndTheArrowsAlone()
    {
        var kit = new KitScene(focus: true);
        var pressed = 0;
        var field = new UiNumberField { Name = "Field", Size = new Vector2(120f, 52f), Min = 0f, Max = 10f, Value = 1f }.Build(kit.Canvas);
        new UiButton { Name = "Other", Position = new Vector2(0f, 100f), Size = new Vector2(200f, 64f), Action = () => pressed++ }.Build(kit.Canvas);

        kit.Tap(Key.Tab);
        kit.Tap(Key.Enter); // the focused field starts its entry
        Assert.True(field.isEditing);
        kit.Tap(Key.Alpha7);
        // Outside an entry this arrow would move the focus to Other, and the Enter below would
        // then press it.
        kit.Tap(Key.DownArrow);
        kit.Tap(Key.Enter); // ends the entry and presses nothing else

        Assert.False(field.isEditing);
        // The typed 7 replaced the old value of 1. Had it been appended, 17 would have been
        // limited to 10.
        Assert.Equal(7f, field.value);
        Assert.Equal(0, pressed);
        Assert.Equal("Field", kit.Canvas.gameObject.GetComponent<FocusGroup>()!.focused!.name);
    }
}
