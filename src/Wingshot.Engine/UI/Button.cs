using System;
using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Core;

namespace Wingshot.Engine.UI;

/// <summary>Click listeners called in the order they were added; one that throws is logged and the rest still run.</summary>
public sealed class ButtonClickedEvent
{
    private readonly List<Action> listeners = new();
    private readonly Button owner;

    internal ButtonClickedEvent(Button owner) => this.owner = owner;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public int ListenerCount => listeners.Count;

    /// <summary>Calls every listener in order (listeners added during the call wait for the next one).</summary>
    public void Invoke()
    {
        var count = listeners.Count;
        for (var i = 0; i < count && i < listeners.Count; i++)
        {
            try
            {
                listeners[i]();
            }
            catch (Exception error)
            {
                StepFaults.Report(owner, "onClick", error);
            }
        }
    }
}

/// <summary>
/// A button on an element with a raycast-target graphic (its own or a child's): it clicks when the
/// pointer goes down and up over it and the top-most raycast target under the pointer belongs to
/// it both times. The world's <see cref="UIEventSystem"/> delivers the presses.
/// </summary>
public sealed class Button : Behaviour
{
    public Button() => onClick = new ButtonClickedEvent(this);

    public ButtonClickedEvent onClick { get; }

    public bool interactable { get; set; } = true;

    /// <summary>Whether the pointer went down on this button and is still held.</summary>
    public bool isPressed
    {
        get => pressed;
        internal set
        {
            if (pressed != value)
            {
                pressed = value;
                stateChanged?.Invoke();
            }
        }
    }

    /// <summary>Whether the pointer rests over this button with nothing that catches it on top.</summary>
    public bool isHovered
    {
        get => hovered;
        internal set
        {
            if (hovered != value)
            {
                hovered = value;
                stateChanged?.Invoke();
            }
        }
    }

    /// <summary>Raised when <see cref="isPressed"/> or <see cref="isHovered"/> changes, so a look can follow them without a step of its own every frame.</summary>
    public event Action? stateChanged;

    private bool pressed;
    private bool hovered;

    /// <summary>The button's rectangle transform.</summary>
    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The window pixel at the button's centre, where a test presses it.</summary>
    public Vector2 ScreenCenter => UILayout.ScreenCenter(rectTransform);
}
