namespace Wingshot.Engine.Input;

/// <summary>The kinds of device a player gives input with, as far as on-screen prompts tell them apart.</summary>
public enum InputDevice
{
    /// <summary>The keyboard and the mouse, which a desktop player uses together.</summary>
    KeyboardMouse,

    /// <summary>The first gamepad.</summary>
    Gamepad,
}
