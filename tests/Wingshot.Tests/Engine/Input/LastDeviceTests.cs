/*
 * Checks which device the input snapshot names as last used. Each row of Uses pairs an action on a
 * GameHost with the device expected after it, and the theory runs that action on one host last
 * used by pad and one with no input yet. Expectations are checked right after the action's frame
 * and again after idle frames.
 */
using System;
using System.Numerics;
using Wingshot.Engine.Hosting;
using Wingshot.Engine.Input;
using Xunit;

namespace Wingshot.Tests.Engine.Input;

public sealed class LastDeviceTests
{
    /// <summary>
    /// The text is also the failure message. A full trigger and a stick at 0.8 count as use, a
    /// stick at 0.2 does not; a key beats a pad button in the same frame, and unplugging the pad
    /// hands over to keyboard and mouse.
    /// </summary>
    public static TheoryData<string, Action<GameHost>, InputDevice?> Uses => new()
    {
        { "pad button", host => host.PressPadButton(GamepadButton.X), InputDevice.Gamepad },
        { "trigger", host => host.SetPadAxis(GamepadAxis.RightTrigger, 1f), InputDevice.Gamepad },
        { "stick pushed", host => host.SetPadAxis(GamepadAxis.RightX, 0.8f), InputDevice.Gamepad },
        { "stick drifting", host => host.SetPadAxis(GamepadAxis.LeftY, 0.2f), null },
        { "key", host => host.PressKey(Key.R), InputDevice.KeyboardMouse },
        { "mouse button", host => host.ClickMouseButton(1), InputDevice.KeyboardMouse },
        { "mouse moved", host => host.MoveMouse(3f, 0f), InputDevice.KeyboardMouse },
        { "pointer moved", host => host.MoveMouseTo(new Vector2(40f, 50f)), InputDevice.KeyboardMouse },
        { "key and pad together", host => { host.PressKey(Key.R); host.PressPadButton(GamepadButton.X); }, InputDevice.KeyboardMouse },
        { "pad unplugged", host => host.ConnectGamepad(false), InputDevice.KeyboardMouse },
    };

    // A null device: the input is too slight to count, so whichever device was used before stays.
    [Theory]
    [MemberData(nameof(Uses))]
    public void TheSnapshotNamesTheDeviceUsedLastAndKeepsItUntilTheOtherIsUsed(string use, Action<GameHost> act, InputDevice? expected)
    {
        var fromKeys = new GameHost();
        fromKeys.ConnectGamepad();
        fromKeys.Step();
        var fromPad = new GameHost();
        fromPad.ConnectGamepad();
        fromPad.PressPadButton(GamepadButton.A);
        fromPad.Step();
        Assert.Equal(InputDevice.Gamepad, fromPad.World.Input.lastDevice);

        foreach (var host in new[] { fromKeys, fromPad })
        {
            // Recorded per host, so a null row must leave two different answers in place: the pad
            // host stays on Gamepad and the other keeps the value it started with.
            var before = host.World.Input.lastDevice;
            act(host);
            host.Step();
            Assert.True((expected ?? before) == host.World.Input.lastDevice, use);

            // Pressed keys and buttons are let go during these frames, and the letting go must not
            // change the answer.
            host.Step(3);
            Assert.True((expected ?? before) == host.World.Input.lastDevice, use);
        }
    }

    [Fact]
    public void AStickHeldOutCountsOnceSoAKeyPressedMeanwhileWins()
    {
        var host = new GameHost();
        host.ConnectGamepad();
        host.SetPadAxis(GamepadAxis.RightX, 1f);
        host.Step();
        Assert.Equal(InputDevice.Gamepad, host.World.Input.lastDevice);

        // The stick is still at 1 here. If its held position counted again in each frame, the pad
        // would win back the answer during the three steps.
        host.PressKey(Key.W);
        host.Step(3);

        Assert.Equal(InputDevice.KeyboardMouse, host.World.Input.lastDevice);
    }
}
