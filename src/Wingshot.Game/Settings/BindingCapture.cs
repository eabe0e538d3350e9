using System;
using Wingshot.Engine.Input;

namespace Wingshot.Game.Settings;

/// <summary>
/// Rebinding by pressing: after <see cref="Begin"/>, the next key or mouse button that goes down
/// becomes the binding of the chosen slot (swapping with a slot that had it). Escape cancels and
/// F11 stays the full-screen key; neither can be bound. While a capture runs, and on the frame it
/// ends, the actions read as idle, so the press that chose a binding does not also fire.
/// </summary>
public sealed class BindingCapture
{
    private readonly SettingsService settings;
    private readonly Func<int> frameCount;
    private int quietFrame = -1;

    internal BindingCapture(SettingsService settings, Func<int> frameCount)
    {
        this.settings = settings;
        this.frameCount = frameCount;
    }

    public bool IsCapturing { get; private set; }

    /// <summary>The action and slot being captured.</summary>
    public GameAction Action { get; private set; }

    public int Slot { get; private set; }

    /// <summary>Raised when a capture ends, bound or cancelled.</summary>
    public event Action? Ended;

    /// <summary>Waits for the next press to bind to <paramref name="slot"/> of <paramref name="action"/>.</summary>
    public void Begin(GameAction action, int slot)
    {
        if (slot is < 0 or >= ControlBindings.SlotsPerAction)
        {
            throw new ArgumentOutOfRangeException(nameof(slot), slot, "Each action has two slots, 0 and 1.");
        }

        Action = action;
        Slot = slot;
        IsCapturing = true;
    }

    /// <summary>Stops waiting and keeps the old binding.</summary>
    public void Cancel()
    {
        if (IsCapturing)
        {
            IsCapturing = false;
            Ended?.Invoke();
        }
    }

    /// <summary>Whether the actions read as idle this frame.</summary>
    public bool SwallowsActions => IsCapturing || frameCount() == quietFrame;

    /// <summary>Looks at this frame's input: the first key or mouse button down ends the capture.</summary>
    public void Poll(InputState input)
    {
        if (!IsCapturing)
        {
            return;
        }

        var frame = frameCount();
        InputBinding binding;
        if (input.TryGetKeyDown(out var key))
        {
            if (key == Key.Escape)
            {
                quietFrame = frame;
                Cancel();
                return;
            }

            // F11 switches full screen and stays out of the bindings.
            binding = InputBinding.OfKey(key);
            if (binding.IsReserved)
            {
                return;
            }
        }
        else if (MouseButtonDown(input) is { } button)
        {
            binding = InputBinding.OfMouse(button);
        }
        else
        {
            return;
        }

        quietFrame = frame;
        IsCapturing = false;
        settings.Apply(settings.Current with { Bindings = settings.Current.Bindings.With(Action, Slot, binding) });
        Ended?.Invoke();
    }

    private static int? MouseButtonDown(InputState input)
    {
        for (var button = 0; button < InputState.MouseButtonCount; button++)
        {
            if (input.GetMouseButtonDown(button))
            {
                return button;
            }
        }

        return null;
    }
}
