using System.Numerics;
using Wingshot.Engine.Input;

namespace Wingshot.Game.Settings;

/// <summary>
/// The hunt's actions as this frame's input gives them: the player's bindings for keys and mouse
/// buttons, and the gamepad's fixed layout (right trigger fires, X reloads, Y recentres, Start
/// pauses, Back switches the camera mode). While a binding is being captured every action is idle.
/// </summary>
public sealed class GameControls
{
    private readonly InputState input;
    private readonly SettingsService settings;

    public GameControls(InputState input, SettingsService settings)
    {
        this.input = input;
        this.settings = settings;
    }

    /// <summary>The gamepad button each action has.</summary>
    public static GamepadButton PadButton(GameAction action) => action switch
    {
        GameAction.Fire => GamepadButton.RightTrigger,
        GameAction.Reload => GamepadButton.X,
        GameAction.Recentre => GamepadButton.Y,
        GameAction.Pause => GamepadButton.Start,
        _ => GamepadButton.Back,
    };

    /// <summary>The action was triggered this frame (a binding or its pad button went down).</summary>
    public bool IsDown(GameAction action) =>
        !settings.Capture.SwallowsActions
        && (settings.Current.Bindings.IsDown(action, input) || input.gamepad.GetButtonDown(PadButton(action)));

    /// <summary>The action is held this frame (automatic fire).</summary>
    public bool IsHeld(GameAction action) =>
        !settings.Capture.SwallowsActions
        && (settings.Current.Bindings.IsHeld(action, input) || input.gamepad.GetButton(PadButton(action)));

    /// <summary>The right stick after the dead zone and the response curve, each axis -1 to 1 (up positive).</summary>
    public Vector2 PadAim() => StickResponse.Apply(
        new Vector2(input.gamepad.GetAxis(GamepadAxis.RightX), input.gamepad.GetAxis(GamepadAxis.RightY)),
        settings.Current.GamepadDeadZone);
}
