using System;
using Wingshot.Engine.Input;

namespace Wingshot.Game.Settings;

/// <summary>
/// Which keys and mouse buttons trigger each <see cref="GameAction"/>: two slots per action, so
/// fire can be the left button and Space at once. Immutable: a change returns new bindings. One
/// key or button belongs to one slot at most; binding it elsewhere swaps the two slots.
/// </summary>
public sealed class ControlBindings : IEquatable<ControlBindings>
{
    /// <summary>The slots each action has.</summary>
    public const int SlotsPerAction = 2;

    private static readonly int actionCount = Enum.GetValues<GameAction>().Length;

    private readonly InputBinding[] slots;

    private ControlBindings(InputBinding[] slots) => this.slots = slots;

    /// <summary>Left button or Space fires, right button or R reloads, C recentres, P pauses, V switches the camera mode.</summary>
    public static ControlBindings Defaults { get; } = new ControlBindings(new InputBinding[actionCount * SlotsPerAction])
        .Set(GameAction.Fire, 0, InputBinding.OfMouse(0)).Set(GameAction.Fire, 1, InputBinding.OfKey(Key.Space))
        .Set(GameAction.Reload, 0, InputBinding.OfMouse(1)).Set(GameAction.Reload, 1, InputBinding.OfKey(Key.R))
        .Set(GameAction.Recentre, 0, InputBinding.OfKey(Key.C))
        .Set(GameAction.Pause, 0, InputBinding.OfKey(Key.P))
        .Set(GameAction.CameraMode, 0, InputBinding.OfKey(Key.V));

    public InputBinding Get(GameAction action, int slot) => slots[Index(action, slot)];

    /// <summary>Whether any slot of <paramref name="action"/> went down this frame.</summary>
    public bool IsDown(GameAction action, InputState input) =>
        Get(action, 0).IsDown(input) || Get(action, 1).IsDown(input);

    /// <summary>Whether any slot of <paramref name="action"/> is held this frame.</summary>
    public bool IsHeld(GameAction action, InputState input) =>
        Get(action, 0).IsHeld(input) || Get(action, 1).IsHeld(input);

    /// <summary>
    /// Binds <paramref name="binding"/> to a slot. If another slot already has it, that slot takes
    /// this slot's old binding, so no key is lost and none triggers two actions.
    /// </summary>
    public ControlBindings With(GameAction action, int slot, InputBinding binding)
    {
        var target = Index(action, slot);
        var copy = (InputBinding[])slots.Clone();
        if (!binding.IsNone)
        {
            var holder = Array.IndexOf(copy, binding);
            if (holder >= 0 && holder != target)
            {
                copy[holder] = copy[target];
            }
        }

        copy[target] = binding;
        return new ControlBindings(copy);
    }

    public bool Equals(ControlBindings? other) => other is not null && slots.AsSpan().SequenceEqual(other.slots);

    public override bool Equals(object? obj) => Equals(obj as ControlBindings);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        foreach (var slot in slots)
        {
            hash.Add(slot);
        }

        return hash.ToHashCode();
    }

    // Building the defaults only: sets a slot without swapping.
    private ControlBindings Set(GameAction action, int slot, InputBinding binding)
    {
        slots[Index(action, slot)] = binding;
        return this;
    }

    private static int Index(GameAction action, int slot)
    {
        if ((uint)action >= (uint)actionCount)
        {
            throw new ArgumentOutOfRangeException(nameof(action), action, "No such action.");
        }

        if (slot is < 0 or >= SlotsPerAction)
        {
            throw new ArgumentOutOfRangeException(nameof(slot), slot, "Each action has two slots, 0 and 1.");
        }

        return ((int)action * SlotsPerAction) + slot;
    }
}
