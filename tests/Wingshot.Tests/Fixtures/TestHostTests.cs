/*
 * Exercises the button and keyboard helpers of TestHost against small scenes made for the purpose.
 * ThreeButtons builds a canvas whose buttons append their own names to a shared list, so a test
 * reads from the list which button a press reached. KeysDown does the same for keys, noting in its
 * Update what the input reports in that frame. The tests also read the host's frame count, because
 * a press must cost exactly two frames and a failed one none.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Input;
using Wingshot.Engine.UI;
using Xunit;
using Wingshot.Tests.Engine.UI;

namespace Wingshot.Tests.Fixtures;

public sealed class TestHostTests
{
    // Each button's caption is another's name, so a lookup that mixed the two would press the wrong one.
    [Theory]
    [InlineData("Start", "Start")]
    [InlineData("Go", "Go")]
    [InlineData("Options", "Gear")]
    public void PressClicksTheButtonOfThatNameOrElseOfThatCaption(string pressed, string clicked)
    {
        var (host, clicks) = ThreeButtons();

        host.Press(pressed);

        Assert.Equal([clicked], clicks);
        Assert.Equal(2, host.Host.FrameCount);
    }

    [Fact]
    public void PressingAButtonThatIsNotShowingFailsWithoutRunningAFrame()
    {
        var (host, clicks) = ThreeButtons();

        var error = Assert.Throws<InvalidOperationException>(() => host.Press("Quit"));

        // The message has to quote the missing name, so a failing test says what it looked for.
        Assert.Contains("\"Quit\"", error.Message, StringComparison.Ordinal);
        // The lookup throws before the click is queued, so no frame has run.
        Assert.Equal(0, host.Host.FrameCount);
        Assert.Empty(clicks);
    }

    [Fact]
    public void TypeTapsTheKeyOfEachDigitAndOfThePointInTurn()
    {
        var host = new TestHost();
        var typed = new GameObject(host.World, "Keys").AddComponent<KeysDown>();

        host.Type("0.25");

        // Each tap runs two frames, yet each key is listed once: only the frame in which it goes
        // down counts.
        Assert.Equal([Key.Alpha0, Key.Period, Key.Alpha2, Key.Alpha5], typed.Keys);
        Assert.Throws<ArgumentException>(() => TestHost.KeyOf('-'));
    }

    private static (UIScene Host, List<string> Clicks) ThreeButtons()
    {
        var host = new UIScene();
        var canvas = host.AddCanvas();
        var clicks = new List<string>();
        // "Start" is both the first button's name and the second's caption, so pressing it must
        // reach the first. "Options" is no button's name, so it falls through to the caption and
        // reaches Gear.
        foreach (var (name, caption, left) in new[] { ("Start", "Go", 0f), ("Go", "Start", 300f), ("Gear", "Options", 600f) })
        {
            var button = UIScene.AddButton(name, canvas, new Vector2(left, 0f), new Vector2(200f, 80f));
            UIScene.AddElement(name + " Caption", button.transform, Vector2.Zero, new Vector2(200f, 80f)).gameObject.AddComponent<Text>().text = caption;
            button.onClick.AddListener(() => clicks.Add(name));
        }

        return (host, clicks);
    }

    private sealed class KeysDown : Behaviour
    {
        public List<Key> Keys { get; } = new();

        protected internal override void Update()
        {
            if (Input.TryGetKeyDown(out var key))
            {
                Keys.Add(key);
            }
        }
    }
}
