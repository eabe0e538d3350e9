namespace Wingshot.Engine.Input;

/// <summary>The buttons of a standard gamepad, named by position (A is the bottom face button).</summary>
public enum GamepadButton
{
    A,
    B,
    X,
    Y,
    LeftBumper,
    RightBumper,

    /// <summary>Held while the left trigger is pressed past <see cref="GamepadState.TriggerPressPoint"/>.</summary>
    LeftTrigger,

    /// <summary>Held while the right trigger is pressed past <see cref="GamepadState.TriggerPressPoint"/>.</summary>
    RightTrigger,
    Back,
    Start,
    LeftStick,
    RightStick,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
}

/// <summary>The analogue axes of a standard gamepad.</summary>
public enum GamepadAxis
{
    /// <summary>Left stick, -1 left to 1 right.</summary>
    LeftX,

    /// <summary>Left stick, -1 down to 1 up.</summary>
    LeftY,

    /// <summary>Right stick, -1 left to 1 right.</summary>
    RightX,

    /// <summary>Right stick, -1 down to 1 up.</summary>
    RightY,

    /// <summary>Left trigger, 0 released to 1 fully pressed.</summary>
    LeftTrigger,

    /// <summary>Right trigger, 0 released to 1 fully pressed.</summary>
    RightTrigger,
}
