/*
 * Checks how raw pad and mouse-button values set on an InputState turn into held states, edges and
 * axis readings. Setters take effect at once, and EndFrame is called only where a test needs an
 * earlier press to lose its down edge.
 */
using Wingshot.Engine.Input;
using Xunit;

namespace Wingshot.Tests.Engine.Input;

public sealed class GamepadSnapshotTests
{
    [Theory]
    [InlineData(0.49f, false)]
    [InlineData(0.5f, true)]
    [InlineData(1f, true)]
    public void ATriggerPastHalfWayHoldsItsButtonWithADownEdge(float travel, bool held)
    {
        var input = new InputState();

        input.gamepad.SetAxis(GamepadAxis.RightTrigger, travel);

        // Exactly 0.5 counts as held, 0.49 does not. The down edge is there at once, without an
        // EndFrame.
        Assert.Equal(held, input.gamepad.GetButton(GamepadButton.RightTrigger));
        Assert.Equal(held, input.gamepad.GetButtonDown(GamepadButton.RightTrigger));
        Assert.False(input.gamepad.GetButton(GamepadButton.LeftTrigger));
    }

    [Fact]
    public void ADisconnectedPadLetsGoOfItsButtonsWithUpEdgesAndCentresItsAxes()
    {
        var input = new InputState();
        input.gamepad.SetConnected(true);
        input.gamepad.SetButton(GamepadButton.A, true);
        input.gamepad.SetAxis(GamepadAxis.RightX, -0.8f);
        // Ends the frame of the press, so A is held with no edge left and the up edge below can
        // come only from the disconnection.
        input.EndFrame();

        input.gamepad.SetConnected(false);

        Assert.False(input.gamepad.isConnected);
        Assert.False(input.gamepad.GetButton(GamepadButton.A));
        Assert.True(input.gamepad.GetButtonUp(GamepadButton.A));
        Assert.Equal(0f, input.gamepad.GetAxis(GamepadAxis.RightX));
    }

    /// <summary>
    /// Sticks are limited to -1..1, so 3 reads 1 and -7 reads -1. A trigger starts at 0, so -0.5
    /// reads 0, and NaN reads 0 as well.
    /// </summary>
    [Theory]
    [InlineData(GamepadAxis.LeftX, 3f, 1f)]
    [InlineData(GamepadAxis.RightY, -7f, -1f)]
    [InlineData(GamepadAxis.LeftTrigger, -0.5f, 0f)]
    [InlineData(GamepadAxis.RightX, float.NaN, 0f)]
    public void AxesStayInTheirRange(GamepadAxis axis, float value, float read)
    {
        var input = new InputState();

        input.gamepad.SetAxis(axis, value);

        Assert.Equal(read, input.gamepad.GetAxis(axis));
    }

    [Fact]
    public void TheRightAndMiddleMouseButtonsHaveTheirOwnEdgesBesideThePointer()
    {
        var input = new InputState();

        input.SetMouseButton(1, true);
        // Captured before EndFrame clears the down edge; pointerDown must stay false, as button 1
        // does not press the pointer.
        var frame = (input.GetMouseButtonDown(1), input.GetMouseButton(1), input.pointerDown, input.GetMouseButton(2));
        input.EndFrame();
        input.SetMouseButton(1, false);

        Assert.Equal((true, true, false, false), frame);
        Assert.True(input.GetMouseButtonUp(1));
        Assert.False(input.GetMouseButtonDown(1));
    }
}
