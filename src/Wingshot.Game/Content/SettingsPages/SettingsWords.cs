using System.Globalization;
using Wingshot.Engine.Text;
using Wingshot.Game.Settings;

namespace Wingshot.Game.Content.SettingsPages;

/// <summary>The settings screen's words in the player's language; Arabic comes shaped for display.</summary>
internal readonly struct SettingsWords
{
    public SettingsWords(bool arabic) => Arabic = arabic;

    public bool Arabic { get; }

    public string Say(string english, string arabic) => Arabic ? ArabicShaper.Shape(arabic) : english;

    public string Section(SettingsSection section) => section switch
    {
        SettingsSection.Sound => Say("Sound", "الصوت"),
        SettingsSection.Aim => Say("Aim", "التصويب"),
        SettingsSection.Screen => Say("Screen", "الشاشة"),
        SettingsSection.Game => Say("Game", "اللعبة"),
        SettingsSection.Accessibility => Say("Accessibility", "سهولة الوصول"),
        _ => Say("Controls", "التحكم"),
    };

    public string Mode(WindowMode mode) => mode switch
    {
        WindowMode.Fullscreen => Say("Fullscreen", "ملء الشاشة"),
        WindowMode.Borderless => Say("Borderless", "بلا إطار"),
        _ => Say("Windowed", "نافذة"),
    };

    public string Cap(int cap) => cap == 0 ? Say("Off", "بلا حد") : cap.ToString(CultureInfo.InvariantCulture) + " fps";

    // Each language names itself, so a player who cannot read the current one still finds theirs.
    public string Language(LanguageChoice language) => language switch
    {
        LanguageChoice.English => "English",
        LanguageChoice.Arabic => ArabicShaper.Shape("العربية"),
        _ => Say("System", "لغة النظام"),
    };

    public string Shape(CrosshairShape shape) => shape switch
    {
        CrosshairShape.Cross => Say("Cross", "صليب"),
        CrosshairShape.Dot => Say("Dot", "نقطة"),
        CrosshairShape.Circle => Say("Circle", "دائرة"),
        CrosshairShape.None => Say("None", "بلا"),
        _ => Say("Gun's own", "حسب السلاح"),
    };

    public string Colour(CrosshairColour colour) => colour switch
    {
        CrosshairColour.Yellow => Say("Yellow", "أصفر"),
        CrosshairColour.SkyBlue => Say("Sky blue", "أزرق سماوي"),
        CrosshairColour.Orange => Say("Orange", "برتقالي"),
        CrosshairColour.Purple => Say("Purple", "بنفسجي"),
        CrosshairColour.Green => Say("Green", "أخضر"),
        _ => Say("White", "أبيض"),
    };

    public string Action(GameAction action) => action switch
    {
        GameAction.Fire => Say("Fire", "إطلاق"),
        GameAction.Reload => Say("Reload", "إعادة التعبئة"),
        GameAction.Recentre => Say("Recentre view", "توسيط الرؤية"),
        GameAction.Pause => Say("Pause", "إيقاف مؤقت"),
        _ => Say("Camera mode", "وضع الكاميرا"),
    };

    /// <summary>A binding by the same name the hunt's key hints give it.</summary>
    public string Binding(InputBinding binding) => ControlNames.Of(binding, Arabic) ?? "—";

    /// <summary>A pad button by the name the hunt's hints give it; in Arabic the pieces are shaped and set in display order, the name after (left of) the word.</summary>
    public string Pad(Engine.Input.GamepadButton button)
    {
        var name = ControlNames.Of(button, Arabic);
        return Arabic ? name + " " + ArabicShaper.Shape("اليد") : "Pad " + name;
    }
}
