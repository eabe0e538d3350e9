namespace Wingshot.Engine.Input;

/// <summary>The buttons of a standard gamepad, named by position (A is the bottom face button).</summary>
public enum GamepadButton
{
    /// <summary>The bottom face button.</summary>
    A,

    /// <summary>The right face button.</summary>
    B,

    /// <summary>The left face button.</summary>
    X,

    /// <summary>The top face button.</summary>
    Y,

    /// <summary>The left shoulder button above the trigger.</summary>
    LeftBumper,

    /// <summary>The right shoulder button above the trigger.</summary>
    RightBumper,

    /// <summary>Held while the left trigger is pressed past <see cref="GamepadState.TriggerPressPoint"/>.</summary>
    LeftTrigger,

    /// <summary>Held while the right trigger is pressed past <see cref="GamepadState.TriggerPressPoint"/>.</summary>
    RightTrigger,

    /// <summary>The small button left of centre (also called select or view).</summary>
    Back,

    /// <summary>The small button right of centre (also called menu or options).</summary>
    Start,

    /// <summary>The left stick pressed in.</summary>
    LeftStick,

    /// <summary>The right stick pressed in.</summary>
    RightStick,

    /// <summary>Up on the directional pad.</summary>
    DPadUp,

    /// <summary>Down on the directional pad.</summary>
    DPadDown,

    /// <summary>Left on the directional pad.</summary>
    DPadLeft,

    /// <summary>Right on the directional pad.</summary>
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
