using System;
using System.Globalization;
using Wingshot.Engine.Input;

namespace Wingshot.Game.Settings;

/// <summary>
/// One key or one mouse button (0 left, 1 right, 2 middle) that triggers an action;
/// <see cref="None"/>, which is also the default value, triggers nothing.
/// </summary>
public readonly record struct InputBinding
{
    // The button is kept one up, so the default value binds no button rather than the left one.
    private readonly int buttonPlusOne;

    private InputBinding(Key key, int mouseButton)
    {
        Key = key;
        buttonPlusOne = mouseButton + 1;
    }

    public static InputBinding None => default;

    /// <summary>The key, or <see cref="Key.None"/> for a mouse button.</summary>
    public Key Key { get; }

    /// <summary>The mouse button, or -1 for a key.</summary>
    public int MouseButton => buttonPlusOne - 1;

    public bool IsNone => Key == Key.None && MouseButton < 0;

    /// <summary>A key the game keeps for itself: Escape pauses and backs out, F11 switches full screen.</summary>
    public bool IsReserved => Key is Key.Escape or Key.F11;

    public static InputBinding OfKey(Key key) => new(key, -1);

    public static InputBinding OfMouse(int button) =>
        button is >= 0 and < InputState.MouseButtonCount
            ? new(Key.None, button)
            : throw new ArgumentOutOfRangeException(nameof(button), button, "Mouse buttons 0 to 2 can be bound.");

    /// <summary>Went down this frame.</summary>
    public bool IsDown(InputState input) => MouseButton >= 0 ? input.GetMouseButtonDown(MouseButton) : Key != Key.None && input.GetKeyDown(Key);

    /// <summary>Held this frame.</summary>
    public bool IsHeld(InputState input) => MouseButton >= 0 ? input.GetMouseButton(MouseButton) : Key != Key.None && input.GetKey(Key);

    /// <summary>The stored form: a key name ("Space"), "Mouse0" to "Mouse2", or "None".</summary>
    public override string ToString() => MouseButton >= 0
        ? string.Create(CultureInfo.InvariantCulture, $"Mouse{MouseButton}")
        : Key == Key.None ? "None" : Key.ToString();

    /// <summary>Reads the stored form; only whole names count, never numbers or lists.</summary>
    public static bool TryParse(string? text, out InputBinding binding)
    {
        binding = None;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        if (text.Equals("None", StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }

        if (text.Length == 6 && text.StartsWith("Mouse", StringComparison.OrdinalIgnoreCase) && text[5] is >= '0' and <= '2')
        {
            binding = OfMouse(text[5] - '0');
            return true;
        }

        foreach (var key in KeyNames.All)
        {
            if (key != Key.None && key.ToString().Equals(text, StringComparison.OrdinalIgnoreCase))
            {
                binding = OfKey(key);
                return true;
            }
        }

        return false;
    }

    private static class KeyNames
    {
        public static readonly Key[] All = Enum.GetValues<Key>();
    }
}
