/*
 * Checks the text format of scripted input and its playback. The parsing tests hand lines to
 * InputScript.Parse and compare the events, or the error that names the file and line; the reader
 * tests go through InputScript.Lines first, with EndlessReader as input that does not stop by
 * itself. The playback tests build a ScriptPlayer from parsed events and apply it to an
 * InputState. When several frames are played, EndFrame has to run before each Apply, so that the
 * edges of one frame are gone when the next frame's events arrive.
 */
using System;
using System.IO;
using System.Numerics;
using Wingshot.Desktop.Input;
using Wingshot.Engine.Input;
using Xunit;

namespace Wingshot.Tests.Desktop.Input;

public class InputScriptTests
{
    [Fact]
    public void ParsesEveryActionSkippingBlankLinesAndComments()
    {
        var events = InputScript.Parse(
        [
            "# aim and shoot",
            "",
            "1 move 640 360",
            "2 press",
            "3 release",
            "4 click 100.5 20",
            "5 keydown Space",
            "6 keyup space",
            "7 key Escape",
            "7 mouse 15 -4",
            "8 pad a",
            "8 paddown RightBumper",
            "9 padup RightBumper",
            "9 axis RightTrigger 0.75",
        ], "aim.txt");

        Assert.Equal(
            new[]
            {
                new ScriptEvent(1, ScriptAction.Move, new Vector2(640f, 360f), Key.None, 3),
                new ScriptEvent(2, ScriptAction.Press, Vector2.Zero, Key.None, 4),
                new ScriptEvent(3, ScriptAction.Release, Vector2.Zero, Key.None, 5),
                new ScriptEvent(4, ScriptAction.Click, new Vector2(100.5f, 20f), Key.None, 6),
                new ScriptEvent(5, ScriptAction.KeyDown, Vector2.Zero, Key.Space, 7),
                new ScriptEvent(6, ScriptAction.KeyUp, Vector2.Zero, Key.Space, 8),
                new ScriptEvent(7, ScriptAction.Key, Vector2.Zero, Key.Escape, 9),
                new ScriptEvent(7, ScriptAction.Mouse, new Vector2(15f, -4f), Key.None, 10),
                new ScriptEvent(8, ScriptAction.Pad, Vector2.Zero, Key.None, 11, (int)GamepadButton.A),
                new ScriptEvent(8, ScriptAction.PadDown, Vector2.Zero, Key.None, 12, (int)GamepadButton.RightBumper),
                new ScriptEvent(9, ScriptAction.PadUp, Vector2.Zero, Key.None, 13, (int)GamepadButton.RightBumper),
                new ScriptEvent(9, ScriptAction.Axis, new Vector2(0.75f, 0f), Key.None, 14, (int)GamepadAxis.RightTrigger),
            },
            events);
    }

    /// <summary>
    /// The keys "3", "Z,F11" and "a,b" matter because .NET's enum parsing accepts numbers and
    /// comma-separated names, so a bare enum parse would let them through. "None" is a real member
    /// of Key but must still be refused.
    /// </summary>
    [Theory]
    [InlineData("move 1 2", "aim.txt:2: \"move\" is not a frame number")]
    [InlineData("0 press", "aim.txt:2: \"0\" is not a frame number")]
    [InlineData("5", "aim.txt:2: an action is missing")]
    [InlineData("5 jump", "aim.txt:2: unknown action \"jump\"")]
    [InlineData("5 move 1", "aim.txt:2: \"move\" takes 2 value(s), not 1")]
    [InlineData("5 press now", "aim.txt:2: \"press\" takes 0 value(s), not 1")]
    [InlineData("5 key Banana", "aim.txt:2: unknown key \"Banana\"")]
    [InlineData("5 key 3", "aim.txt:2: unknown key \"3\"")]
    [InlineData("5 key Z,F11", "aim.txt:2: unknown key \"Z,F11\"")]
    [InlineData("5 keydown a,b", "aim.txt:2: unknown key \"a,b\"")]
    [InlineData("5 key None", "aim.txt:2: unknown key \"None\"")]
    [InlineData("5 mouse 1 x", "aim.txt:2: \"x\" is not a number")]
    [InlineData("1 press", "aim.txt:2: frame 1 comes before frame 3")]
    [InlineData("5 pad Triangle", "aim.txt:2: unknown gamepad button \"Triangle\"")]
    [InlineData("5 pad 2", "aim.txt:2: unknown gamepad button \"2\"")]
    [InlineData("5 axis Wheel 1", "aim.txt:2: unknown gamepad axis \"Wheel\"")]
    [InlineData("5 axis LeftX", "aim.txt:2: \"axis\" takes 2 value(s), not 1")]
    [InlineData("5 axis LeftX up", "aim.txt:2: \"up\" is not a number")]
    public void AMalformedLineStopsWithAnErrorNamingIt(string badLine, string expected)
    {
        var error = Assert.Throws<FormatException>(() => InputScript.Parse(["3 press", badLine], "aim.txt"));

        Assert.StartsWith(expected, error.Message);
    }

    [Fact]
    public void AnEndlessLineStopsAtTheLengthLimitNamingTheFileAndLine()
    {
        // A zero character is not a line end, so the first line just keeps growing until the
        // length limit stops it.
        using var reader = new EndlessReader('\0');

        var error = Assert.Throws<FormatException>(() => InputScript.Parse(InputScript.Lines(reader, "zero"), "zero"));

        Assert.Equal($"zero:1: the line is longer than {InputScript.MaxLineLength} characters.", error.Message);
        // The count proves that reading itself stopped: at most one character beyond the limit is
        // taken, so the line is not collected first and measured later.
        Assert.InRange(reader.Taken, InputScript.MaxLineLength, InputScript.MaxLineLength + 1);
    }

    [Fact]
    public void AnEndlessRunOfBlankLinesStopsAtTheLineLimit()
    {
        // Each character is a complete blank line, so the length limit cannot trigger and only the
        // limit on the number of lines can end the read.
        using var reader = new EndlessReader('\n');

        var error = Assert.Throws<FormatException>(() => InputScript.Parse(InputScript.Lines(reader, "blank"), "blank"));

        Assert.StartsWith($"blank:{InputScript.MaxLines + 1}: a script has at most", error.Message);
    }

    [Fact]
    public void LinesUpToTheLimitAreReadWholeWhateverTheirLineEnd()
    {
        // The prefix has 10 characters and the final "2" is one more, so MaxLineLength - 11 zeros
        // make the line exactly as long as allowed. Losing even the last character would show,
        // because it differs from the zeros.
        var longest = "1 mouse 1 " + new string('0', InputScript.MaxLineLength - 11) + "2";
        // The two-character line end must neither count towards the length nor produce an extra
        // blank line, and the last line has no line end at all.
        using var reader = new StringReader($"{longest}\r\n2 press");

        Assert.Equal([longest, "2 press"], InputScript.Lines(reader, "s.txt"));
    }

    [Fact]
    public void PlaysClicksAndKeysWithTheirEdgesOnTheRightFrames()
    {
        var player = new ScriptPlayer(InputScript.Parse(["2 click 10 20", "2 key Space", "3 keydown A", "5 keyup A"], "s.txt"));
        var input = new InputState();

        Frame(1);
        Assert.False(input.pointerHeld);

        Frame(2);
        Assert.True(input.pointerDown);
        Assert.Equal(new Vector2(10f, 20f), input.mousePosition);
        Assert.True(input.GetKeyDown(Key.Space));

        // No script line releases the click or Space: "click" and "key" press on their own frame
        // and release on the next one, here 2 and 3.
        Frame(3);
        Assert.True(input.pointerUp);
        Assert.True(input.GetKeyUp(Key.Space));
        Assert.True(input.GetKeyDown(Key.A));

        // No event falls on this frame. A stays held from frame 3, but its down edge must have
        // lasted for that frame only.
        Frame(4);
        Assert.True(input.GetKey(Key.A));
        Assert.False(input.GetKeyDown(Key.A));

        Frame(5);
        Assert.True(input.GetKeyUp(Key.A));

        void Frame(int frame)
        {
            input.EndFrame();
            player.Apply(frame, input);
        }
    }

    [Fact]
    public void PlaysGamepadButtonsAndAxesConnectingThePadWithTheFirstEvent()
    {
        var player = new ScriptPlayer(InputScript.Parse(["2 pad A", "2 axis RightX -0.5", "3 axis RightTrigger 1", "4 axis RightTrigger 0"], "s.txt"));
        var input = new InputState();

        Frame(1);
        Assert.False(input.gamepad.isConnected);

        // Merely having a script does not connect the pad; it was still disconnected on frame 1,
        // before an event was due.
        Frame(2);
        Assert.True(input.gamepad.isConnected);
        Assert.True(input.gamepad.GetButtonDown(GamepadButton.A));
        Assert.Equal(-0.5f, input.gamepad.GetAxis(GamepadAxis.RightX));

        // The trigger is an axis that also acts as a button: value 1 gives a button press here and
        // value 0 gives the release on frame 4. RightX has no event on this frame and must keep
        // its earlier value.
        Frame(3);
        Assert.True(input.gamepad.GetButtonUp(GamepadButton.A));
        Assert.True(input.gamepad.GetButtonDown(GamepadButton.RightTrigger));
        Assert.Equal(-0.5f, input.gamepad.GetAxis(GamepadAxis.RightX));

        Frame(4);
        Assert.True(input.gamepad.GetButtonUp(GamepadButton.RightTrigger));

        void Frame(int frame)
        {
            input.EndFrame();
            player.Apply(frame, input);
        }
    }

    [Theory]
    [InlineData(15f, -4f, 15f, 4f)]
    [InlineData(-10f, 10f, -10f, -10f)]
    public void MouseMovementBecomesCountsWithYUp(float dx, float dy, float expectedX, float expectedY)
    {
        // The script keeps the sign as written, with Y growing downwards, and the flip comes when
        // the event is applied: "1 mouse 15 -4" is read back as X 15 and Y 4.
        var player = new ScriptPlayer(InputScript.Parse([$"1 mouse {dx} {dy}"], "s.txt"));
        var input = new InputState();

        player.Apply(1, input);

        Assert.Equal(expectedX, input.GetAxisRaw("Mouse X"), 4);
        Assert.Equal(expectedY, input.GetAxisRaw("Mouse Y"), 4);
    }

    /// <summary>A stream that never ends, like a character device, counting what was read from it.</summary>
    private sealed class EndlessReader(char fill) : TextReader
    {
        public long Taken { get; private set; }

        public override int Read()
        {
            // Counts before returning, so Taken includes the character that makes the caller give
            // up.
            Taken++;
            return fill;
        }
    }
}
