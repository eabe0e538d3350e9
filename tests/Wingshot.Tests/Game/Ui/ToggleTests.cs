/*
 * Presses a UiToggle, or sets its state from code, and checks that the knob, track colour, sound
 * and listener agree. The knob's horizontal anchor shows the state: 0 is the left end and 1 the
 * right, swapped for right-to-left text. Presses notify the listener, while the initial state and
 * SetWithoutNotify do not.
 */
using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Audio;
using Wingshot.Game.Ui;
using Xunit;

namespace Wingshot.Tests.Game.Ui;

public class ToggleTests
{
    // Mirrored for right-to-left text, the knob starts at the right and goes left when on.
    [Theory]
    [InlineData(false, 0f, 1f)]
    [InlineData(true, 1f, 0f)]
    public void EachPressFlipsItTellsTheListenerAndMovesTheKnob(bool rightToLeft, float off, float on)
    {
        var kit = new KitScene();
        var heard = new List<bool>();
        var toggle = new UiToggle { Name = "Music", Text = "Music", Size = new Vector2(400f, 64f), Changed = heard.Add, RightToLeft = rightToLeft }.Build(kit.Canvas);
        Assert.False(toggle.isOn);
        Assert.Equal(off, toggle.knob.anchorMin.X);

        kit.Press("Music");
        Assert.True(toggle.isOn);
        Assert.Equal(on, toggle.knob.anchorMin.X);
        Assert.Equal(Theme.Buy, toggle.track.color);

        kit.Press("Music");
        // The listener gets the new state on each press, in order, and nothing for the state the
        // toggle was built with.
        Assert.Equal(new[] { true, false }, heard);
        Assert.Equal(Theme.Track, toggle.track.color);
        // Turning off sounds as well as turning on, so two presses play the clip twice.
        Assert.Equal(2, toggle.gameObject.GetComponent<AudioSource>()!.playCount);
    }

    [Fact]
    public void AStoredStateIsShownWithoutTellingTheListener()
    {
        var kit = new KitScene();
        var heard = new List<bool>();

        var toggle = new UiToggle { Name = "Music", IsOn = true, Size = new Vector2(400f, 64f), Changed = heard.Add }.Build(kit.Canvas);
        // The toggle is built on, so it is switched off first: setting it on again is then a real
        // change, and still a silent one.
        toggle.SetWithoutNotify(false);
        toggle.SetWithoutNotify(true);

        Assert.True(toggle.isOn);
        // The knob must follow a silent change too, so it ends at the right, where on is shown.
        Assert.Equal(1f, toggle.knob.anchorMin.X);
        Assert.Empty(heard);
    }
}
