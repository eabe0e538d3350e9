using Wingshot.Engine.Input;
using Wingshot.Engine.Text;

namespace Wingshot.Game.Settings;

/// <summary>
/// Keys, mouse buttons and pad buttons by the names a player looks for, ready for display: Arabic
/// names come shaped. Letters, digits, function keys and the short legends printed on caps and pads
/// (Esc, Tab, Shift, Ctrl, Alt, RT) stay as printed in both languages, since that is what the player sees.
/// </summary>
public static class ControlNames
{
    private static readonly string[] digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    /// <summary>A key by the name on its cap, a mouse button by its side; an unbound slot has no name.</summary>
    public static string? Of(InputBinding binding, bool arabic) => binding switch
    {
        { IsNone: true } => null,
        { MouseButton: 0 } => Say(arabic, "Left click", "زر الفأرة الأيسر"),
        { MouseButton: 1 } => Say(arabic, "Right click", "زر الفأرة الأيمن"),
        { MouseButton: 2 } => Say(arabic, "Middle click", "زر الفأرة الأوسط"),
        _ => Of(binding.Key, arabic),
    };

    public static string Of(Key key, bool arabic) => key switch
    {
        >= Key.Alpha0 and <= Key.Alpha9 => digits[key - Key.Alpha0],
        Key.Escape => arabic ? "Esc" : nameof(Key.Escape),
        Key.Space => Say(arabic, "Space", "مسافة"),
        Key.Enter => Say(arabic, "Enter", "إدخال"),
        Key.Backspace => Say(arabic, "Backspace", "مسافة للخلف"),
        Key.LeftArrow => Say(arabic, "LeftArrow", "سهم لليسار"),
        Key.RightArrow => Say(arabic, "RightArrow", "سهم لليمين"),
        Key.UpArrow => Say(arabic, "UpArrow", "سهم لأعلى"),
        Key.DownArrow => Say(arabic, "DownArrow", "سهم لأسفل"),
        Key.LeftShift => Say(arabic, "LeftShift", "Shift الأيسر"),
        Key.RightShift => Say(arabic, "RightShift", "Shift الأيمن"),
        Key.LeftControl => Say(arabic, "LeftControl", "Ctrl الأيسر"),
        Key.RightControl => Say(arabic, "RightControl", "Ctrl الأيمن"),
        Key.LeftAlt => Say(arabic, "LeftAlt", "Alt الأيسر"),
        Key.RightAlt => Say(arabic, "RightAlt", "Alt الأيمن"),
        Key.Period => Say(arabic, "Period", "النقطة"),
        _ => key.ToString(),
    };

    /// <summary>A pad button by the legend on it, or by its place where it has none.</summary>
    public static string Of(GamepadButton button, bool arabic) => button switch
    {
        GamepadButton.LeftBumper => "LB",
        GamepadButton.RightBumper => "RB",
        GamepadButton.LeftTrigger => "LT",
        GamepadButton.RightTrigger => "RT",
        GamepadButton.LeftStick => "LS",
        GamepadButton.RightStick => "RS",
        GamepadButton.Back => Say(arabic, "Back", "رجوع"),
        GamepadButton.Start => Say(arabic, "Start", "البدء"),
        GamepadButton.DPadUp => Say(arabic, "D-pad up", "الأسهم لأعلى"),
        GamepadButton.DPadDown => Say(arabic, "D-pad down", "الأسهم لأسفل"),
        GamepadButton.DPadLeft => Say(arabic, "D-pad left", "الأسهم لليسار"),
        GamepadButton.DPadRight => Say(arabic, "D-pad right", "الأسهم لليمين"),
        _ => button.ToString(),
    };

    private static string Say(bool arabic, string english, string logicalArabic) => arabic ? ArabicShaper.Shape(logicalArabic) : english;
}
