/*
 * Runs the same edge checks on a key, a mouse button and a pad button. The kinds table gives each
 * of them delegates to set the held state, to set held and edges outright, and to read them back
 * as (held, down, up). A theory receives only the kind's name, looks up its delegates and drives a
 * fresh InputState, with EndFrame marking the end of each frame.
 */
using System;
using System.Collections.Generic;
using Wingshot.Engine.Input;
using Xunit;

namespace Wingshot.Tests.Engine.Input;

/// <summary>Keys, mouse buttons and pad buttons keep their held state and one-frame edges alike.</summary>
public sealed class ButtonEdgeTests
{
    // Each kind as (set held, set state as given, read held, down and up), all on one button of that kind.
    private static readonly Dictionary<string, (Action<InputState, bool> Set, Action<InputState, bool, bool, bool> SetState, Func<InputState, (bool, bool, bool)> Read)> kinds = new()
    {
        ["key"] = (
            (input, held) => input.SetKey(Key.R, held),
            (input, held, down, up) => input.SetKeyState(Key.R, held, down, up),
            input => (input.GetKey(Key.R), input.GetKeyDown(Key.R), input.GetKeyUp(Key.R))),
        ["mouse button"] = (
            (input, held) => input.SetMouseButton(2, held),
            (input, held, down, up) => input.SetMouseButtonState(2, held, down, up),
            input => (input.GetMouseButton(2), input.GetMouseButtonDown(2), input.GetMouseButtonUp(2))),
        ["pad button"] = (
            (input, held) => input.gamepad.SetButton(GamepadButton.A, held),
            (input, held, down, up) => input.gamepad.SetButtonState(GamepadButton.A, held, down, up),
            input => (input.gamepad.GetButton(GamepadButton.A), input.gamepad.GetButtonDown(GamepadButton.A), input.gamepad.GetButtonUp(GamepadButton.A))),
    };

    /// <summary>
    /// Passes on just the names, so test cases are told apart by plain strings and the delegates
    /// stay in the table.
    /// </summary>
    public static TheoryData<string> Kinds() => new(kinds.Keys);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void APressGoesDownOnceStaysHeldAndGoesUpOnce(string kind)
    {
        var (set, _, read) = kinds[kind];
        var input = new InputState();
        var frames = new List<(bool Held, bool Down, bool Up)>();
        foreach (var held in new[] { true, true, false, false })
        {
            set(input, held);
            set(input, held); // the host may report the same state twice in a frame
            // Read before EndFrame, because the edges last only until that call.
            frames.Add(read(input));
            input.EndFrame();
        }

        // The repeated true in frame 2 gives no second down edge, and the repeated false in frame
        // 4 no second up edge.
        Assert.Equal([(true, true, false), (true, false, false), (false, false, true), (false, false, false)], frames);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ARestoredStateIsTakenAsGivenUntilTheFrameEnds(string kind)
    {
        var (_, setState, read) = kinds[kind];
        var input = new InputState();

        // Held together with an up edge is a mix the press sequence above does not produce, so
        // reading it back shows that the edges are stored and not worked out from held.
        setState(input, true, false, true);
        var restored = read(input);
        input.EndFrame();

        Assert.Equal((true, false, true), restored);
        Assert.Equal((true, false, false), read(input));
    }
}
