/*
 * Checks that FrameEncoder and FrameDecoder agree on a recording. Input snapshots are appended
 * with their duration and screen size, then decoded one by one and applied to a single InputState,
 * whose description must match that of the recorded snapshot. Since a frame is stored as its
 * difference from the one before, decoding has to start at the first frame and skip none. The
 * second test feeds one encoder for many frames and measures what it allocates.
 */
using System;
using System.Numerics;
using Wingshot.Engine.Input;
using Wingshot.Game.Replays;
using Xunit;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Game.Replays;

/// <summary>The frame deltas: every part of the input snapshot comes back as it was, and a warm recorder allocates nothing.</summary>
public sealed class FrameEncoderTests
{
    [Fact]
    public void EveryPartOfTheSnapshotComesBackEdgesIncluded()
    {
        var encoder = new FrameEncoder(InputKeys.Count);
        encoder.Reset();
        // Each snapshot starts blank, so whatever a frame does not set is off in it. Frame 2 sets
        // no gamepad or gyroscope and thereby also tests their going away after frame 1.
        var recorded = new[] { new InputState(), new InputState(), new InputState(), new InputState() };

        // A key pressed and let go within one frame, a key held over frames, mouse buttons, aim, a gamepad's
        // stick, trigger and button, the gyroscope, the focus lost and a resize;
        // the first frame takes no time, as a window's first frame may.
        recorded[0].SetKey(Key.R, true);
        recorded[0].SetKey(Key.R, false);
        recorded[0].SetPointer(new Vector2(10f, 20f), true);
        recorded[0].mouseX = 0.25f;
        recorded[1].SetKey(Key.Space, true);
        recorded[1].mousePosition = new Vector2(10f, 20f);
        // Held without a down edge, while button 1 goes through an ordinary press: the edges have
        // to be recorded apart from the held state.
        recorded[1].SetMouseButtonState(0, isHeld: true, wentDown: false, wentUp: false);
        recorded[1].SetMouseButton(1, true);
        recorded[1].gamepad.SetConnected(true);
        recorded[1].gamepad.SetAxis(GamepadAxis.RightX, -0.75f);
        recorded[1].gamepad.SetAxis(GamepadAxis.RightTrigger, 0.9f);
        recorded[1].gamepad.SetButton(GamepadButton.A, true);
        recorded[1].gyro.isPresent = true;
        recorded[1].gyro.enabled = true;
        recorded[1].gyro.attitude = new Quaternion(0.1f, 0.2f, 0.3f, 0.9f);
        recorded[2].SetKey(Key.Space, true);
        recorded[2].SetKey(Key.Space, false);
        recorded[2].mouseY = -1.5f;
        recorded[2].hasFocus = false;
        recorded[3].gamepad.SetConnected(true);
        // A release although frame 2 did not hold the button. Comparing held states alone would
        // show no change, so the edge would be lost if it were not stored itself.
        recorded[3].gamepad.SetButtonState(GamepadButton.A, isHeld: false, wentDown: false, wentUp: true);
        var sizes = new[] { new Vector2(1280f, 720f), new Vector2(1280f, 720f), new Vector2(1920f, 1080f), new Vector2(1920f, 1080f) };
        // Uneven times that are compared exactly after decoding, so rounding them to a fixed step
        // would fail.
        var times = new[] { 0f, 1f / 60f, 0.031f, 0.0069f };
        for (var i = 0; i < recorded.Length; i++)
        {
            encoder.Append(recorded[i], times[i], sizes[i]);
        }

        // The decoder needs the same key count as the encoder.
        var decoder = new FrameDecoder(encoder.Bytes.ToArray(), InputKeys.Count);
        var played = new InputState();
        for (var i = 0; i < recorded.Length; i++)
        {
            // Ends the previous frame first, so its press and release edges do not linger in the
            // next one.
            played.EndFrame();
            decoder.Next();
            decoder.Frame.Apply(played);
            Assert.Equal(times[i], decoder.Frame.FrameSeconds);
            Assert.Equal(sizes[i], decoder.Frame.ScreenSize);
            Assert.Equal(Describe(recorded[i]), Describe(played));
        }

        // Nothing may be left over: bytes remaining after the last frame would mean that the two
        // sides disagree on a frame's length.
        Assert.True(decoder.AtEnd);
    }

    [Fact]
    public void AWarmRecorderAllocatesNothingPerFrame()
    {
        var encoder = new FrameEncoder(InputKeys.Count);
        encoder.Reset();
        var input = new InputState();
        // Kept outside the lambda, so a repeated run carries the input pattern on instead of
        // starting it again.
        var frame = 0;

        var bytes = SteadyAllocation.Bytes(() =>
        {
            for (var i = 0; i < 600; i++, frame++)
            {
                input.EndFrame();
                // The aim moves from frame to frame and Space is down in one frame of nine, so the
                // encoder has real differences to write while it is measured.
                input.mouseX = MathF.Sin(frame * 0.1f);
                input.SetKey(Key.Space, frame % 9 == 0);
                encoder.Append(input, 1f / 60f, new Vector2(1280f, 720f));
            }
        });

        Assert.Equal(0, bytes);
        // Makes sure that frames were really encoded, since a lambda that never ran would allocate
        // nothing either.
        Assert.True(encoder.FrameCount >= 600);
    }

    /// <summary>
    /// Turns a snapshot into text, so that a failed comparison shows which part differs. A part of
    /// InputState not written here is not compared, so a new one has to be added by hand.
    /// </summary>
    private static string Describe(InputState input)
    {
        var keys = string.Empty;
        foreach (var key in Enum.GetValues<Key>())
        {
            // Idle keys are skipped to keep the text short. The edges are asked for as well,
            // because a key pressed and let go within one frame is no longer held.
            if (input.GetKey(key) || input.GetKeyDown(key) || input.GetKeyUp(key))
            {
                keys += $"{key}:{input.GetKey(key)}/{input.GetKeyDown(key)}/{input.GetKeyUp(key)} ";
            }
        }

        for (var i = 0; i < InputState.MouseButtonCount; i++)
        {
            keys += $"mouse{i}:{input.GetMouseButton(i)}/{input.GetMouseButtonDown(i)}/{input.GetMouseButtonUp(i)} ";
        }

        var pad = input.gamepad;
        keys += $"pad {pad.isConnected} ";
        foreach (var button in Enum.GetValues<GamepadButton>())
        {
            keys += pad.GetButton(button) || pad.GetButtonDown(button) || pad.GetButtonUp(button) ? $"{button}:{pad.GetButton(button)}/{pad.GetButtonDown(button)}/{pad.GetButtonUp(button)} " : string.Empty;
        }

        foreach (var axis in Enum.GetValues<GamepadAxis>())
        {
            keys += $"{axis}={pad.GetAxis(axis)} ";
        }

        return $"{keys}focus {input.hasFocus} pointer {input.mousePosition} axes {input.mouseX},{input.mouseY} " +
            $"gyro {input.gyro.isPresent}/{input.gyro.enabled} {input.gyro.attitude}";
    }
}
