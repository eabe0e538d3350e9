/*
 * Fills the settings page with the rows of the section BuildPage has chosen, one Build method per
 * section. Toggles, sliders and choices take a getter that reads Current and a setter that goes
 * through Set, which hands the settings service a changed copy. Two controls go another way: the
 * sound switch works on the AudioOff preference, and the key slots start a capture and wait for it
 * to end. Key-slot captions are kept up to date by the refreshers list, which BuildPage clears
 * before a page is built and LateUpdate runs once the screen is marked stale.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Wingshot.Game.Data;
using Wingshot.Game.Settings;
using Wingshot.Game.Shell;
using Wingshot.Game.Ui;

namespace Wingshot.Game.Content.SettingsPages;

/// <summary>The six pages; each control writes its one value through the settings service.</summary>
public sealed partial class SettingsScreen
{
    /// <summary>
    /// These arrays follow the enums' numeric order. A new member appears here by itself, but until
    /// SettingsWords gets an arm for it, it shows under that switch's fallback name, such as
    /// "Windowed" for a window mode.
    /// </summary>
    private static readonly WindowMode[] windowModes = Enum.GetValues<WindowMode>();
    private static readonly LanguageChoice[] languages = Enum.GetValues<LanguageChoice>();
    private static readonly CrosshairShape[] shapes = Enum.GetValues<CrosshairShape>();
    private static readonly CrosshairColour[] colours = Enum.GetValues<CrosshairColour>();
    private static readonly GameAction[] actions = Enum.GetValues<GameAction>();

    /// <summary>The name of the button that rebinds <paramref name="slot"/> of <paramref name="action"/>.</summary>
    public static string BindingButtonName(GameAction action, int slot) =>
        string.Create(CultureInfo.InvariantCulture, $"{action} Binding {slot + 1}");

    /// <summary>
    /// Read afresh at each use, so a getter handed to a row when the page was built still sees
    /// later changes.
    /// </summary>
    private PlayerSettings Current => settings.Current;

    /// <summary>
    /// The cast drops the fraction: 79.6 reads "79 %".
    /// </summary>
    private static string Percent(float value) => ((int)value).ToString(CultureInfo.InvariantCulture) + " %";

    private static string Degrees(float value) => ((int)value).ToString(CultureInfo.InvariantCulture) + "°";

    /// <summary>
    /// Keeps two decimals and a point in either language, so 0.2 reads "0.20".
    /// </summary>
    private static string TwoPlaces(float value) => value.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>
    /// The change starts from the settings as they are at that moment, so a control replaces its
    /// own value and carries the others over.
    /// </summary>
    private void Set(Func<PlayerSettings, PlayerSettings> change) => settings.Apply(change(Current));

    private void BuildSound(SettingsRows rows)
    {
        // The preference is stored the other way round from the switch: AudioOff 0 means sound on.
        rows.Toggle("Sound On", Words.Say("Sound on", "تشغيل الصوت"), () => context.Read(PrefKeys.AudioOff) == 0, SetSoundOn);
        // The slider gives a float and the setting is an int; this cast cuts just as Percent does,
        // so 79.6 is stored as 79 and shown as 79.
        rows.Slider("Master Volume", Words.Say("Master volume", "الصوت العام"), 0f, 100f, true, Percent, () => Current.MasterVolume, v => Set(s => s with { MasterVolume = (int)v }));
        rows.Slider("Music Volume", Words.Say("Music", "الموسيقى"), 0f, 100f, true, Percent, () => Current.MusicVolume, v => Set(s => s with { MusicVolume = (int)v }));
        rows.Slider("Effects Volume", Words.Say("Effects", "المؤثرات"), 0f, 100f, true, Percent, () => Current.EffectsVolume, v => Set(s => s with { EffectsVolume = (int)v }));
    }

    // The switch and the menu's sound button are one setting: both go through the controller that mutes the scene.
    private void SetSoundOn(bool on)
    {
        // AudioSettings takes no wanted state, so it must be called only when the state really
        // differs. With AudioOff 0 and on true, both sides are true and nothing is done.
        if ((context.Read(PrefKeys.AudioOff) == 0) == on)
        {
            return;
        }

        if (world.FindObjectOfType<UIGeneralMethods>() is { } controller)
        {
            controller.AudioSettings();
        }
        else
        {
            // With no controller in the world, the preference alone is written.
            context.Write(PrefKeys.AudioOff, on ? 0 : 1);
        }
    }

    private void BuildAim(SettingsRows rows)
    {
        rows.SliderAndNumber(
            "Mouse Sensitivity", Words.Say("Mouse: degrees per count", "الفأرة: درجة لكل حركة"), PlayerSettings.MinMouseSensitivity, PlayerSettings.MaxMouseSensitivity,
            () => Current.MouseSensitivity, v => Set(s => s with { MouseSensitivity = v }));
        rows.Toggle("Invert Y", Words.Say("Invert vertical aim", "عكس التصويب العمودي"), () => Current.InvertY, on => Set(s => s with { InvertY = on }));
        rows.Toggle("Raw Mouse", Words.Say("Raw mouse (no smoothing)", "حركة الفأرة الخام"), () => Current.RawMouse, on => Set(s => s with { RawMouse = on }));
        // The caption shows whole degrees, while the setting keeps the slider's float uncut.
        rows.Slider(
            "Gamepad Sensitivity", Words.Say("Gamepad: degrees per second", "اليد: درجة في الثانية"), PlayerSettings.MinGamepadSensitivity, PlayerSettings.MaxGamepadSensitivity, true, Degrees,
            () => Current.GamepadSensitivity, v => Set(s => s with { GamepadSensitivity = v }));
        rows.Slider(
            "Gamepad Dead Zone", Words.Say("Gamepad dead zone", "المنطقة الميتة لليد"), 0f, PlayerSettings.MaxGamepadDeadZone, false, TwoPlaces,
            () => Current.GamepadDeadZone, v => Set(s => s with { GamepadDeadZone = v }));
    }

    private void BuildScreen(SettingsRows rows)
    {
        rows.Choice("Window Mode", Words.Say("Window", "النافذة"), windowModes, () => Current.WindowMode, m => Set(s => s with { WindowMode = m }), Words.Mode);
        // Width and height travel as one pair and are set in one change, so a new width is never
        // applied with the old height.
        rows.Choice<(int Width, int Height)>(
            "Window Size", Words.Say("Window size", "حجم النافذة"), WindowSizes(), () => (Current.WindowWidth, Current.WindowHeight),
            size => Set(s => s with { WindowWidth = size.Width, WindowHeight = size.Height }),
            size => string.Create(CultureInfo.InvariantCulture, $"{size.Width} × {size.Height}"));
        rows.Toggle("VSync", Words.Say("Vertical sync", "المزامنة العمودية"), () => Current.VSync, on => Set(s => s with { VSync = on }));
        rows.Choice("Frame Cap", Words.Say("Frame cap", "حد الإطارات"), PlayerSettings.FrameRateCaps, () => Current.FrameRateCap, cap => Set(s => s with { FrameRateCap = cap }), Words.Cap);
        rows.Slider(
            "Field Of View", Words.Say("Field of view", "مجال الرؤية"), PlayerSettings.MinFieldOfView, PlayerSettings.MaxFieldOfView, true, Degrees,
            () => Current.FieldOfView, v => Set(s => s with { FieldOfView = v }));
        UiScaleRow(rows, Words.Say("Interface size", "حجم الواجهة"));
    }

    // The monitor's sizes the host offers, and the stored size when it is none of them, so it stays choosable.
    private List<(int Width, int Height)> WindowSizes()
    {
        // A copy, so that adding the stored size leaves the service's own list alone. If that
        // offers 1280 × 720 and 1920 × 1080 and 1600 × 900 is stored, the result is those two,
        // then 1600 × 900 last.
        var sizes = new List<(int Width, int Height)>(settings.WindowSizes);
        if (!sizes.Contains((Current.WindowWidth, Current.WindowHeight)))
        {
            sizes.Add((Current.WindowWidth, Current.WindowHeight));
        }

        return sizes;
    }

    /// <summary>
    /// Shared by the Screen and Accessibility pages, which edit the same value under different
    /// captions. Only one page is up at a time, so the row name does not clash.
    /// </summary>
    private void UiScaleRow(SettingsRows rows, string caption) =>
        rows.Slider("UI Scale", caption, PlayerSettings.MinUiScale, PlayerSettings.MaxUiScale, true, Percent, () => Current.UiScale, v => Set(s => s with { UiScale = (int)v }));

    private void BuildGame(SettingsRows rows)
    {
        // If the choice changes context.IsArabic, the next stale LateUpdate rebuilds the whole
        // card instead of running the refreshers.
        rows.Choice("Language", Words.Say("Language", "اللغة"), languages, () => Current.Language, l => Set(s => s with { Language = l }), Words.Language);
        rows.Choice("Crosshair Shape", Words.Say("Crosshair", "شكل التصويب"), shapes, () => Current.CrosshairShape, c => Set(s => s with { CrosshairShape = c }), Words.Shape);
        rows.Choice("Crosshair Colour", Words.Say("Crosshair colour", "لون التصويب"), colours, () => Current.CrosshairColour, c => Set(s => s with { CrosshairColour = c }), ColourName);
        rows.Slider(
            "Crosshair Size", Words.Say("Crosshair size", "حجم التصويب"), PlayerSettings.MinCrosshairSize, PlayerSettings.MaxCrosshairSize, true, Percent,
            () => Current.CrosshairSize, v => Set(s => s with { CrosshairSize = (int)v }));
        rows.Toggle("Touch Buttons", Words.Say("On-screen buttons in the hunt", "أزرار اللمس أثناء الصيد"), () => Current.ShowTouchButtons, on => Set(s => s with { ShowTouchButtons = on }));
    }

    // A colour that stays apart under colour-vision deficiencies says so in words, not by its hue alone.
    private string ColourName(CrosshairColour colour) =>
        CrosshairColours.IsColourBlindSafe(colour) ? Words.Colour(colour) + " ✓" : Words.Colour(colour);

    private void BuildAccessibility(SettingsRows rows)
    {
        rows.Toggle("Colour Blind Palette", Words.Say("Colour-blind-safe palette", "ألوان آمنة لعمى الألوان"), () => Current.ColourBlindPalette, on => Set(s => s with { ColourBlindPalette = on }));
        rows.Toggle("Screen Shake", Words.Say("Screen shake and camera punch", "اهتزاز الشاشة والكاميرا"), () => Current.ScreenShake, on => Set(s => s with { ScreenShake = on }));
        UiScaleRow(rows, Words.Say("Text and interface size", "حجم النص والواجهة"));
        // Explains the mark that ColourName adds to the crosshair colours on the Game page.
        rows.Note(Words.Say("✓ marks crosshair colours that stay distinct for colour-blind players.", "✓ تعني لونًا يبقى واضحًا لمن لديهم عمى الألوان."));
    }

    private void BuildControls(SettingsRows rows)
    {
        const float slotWidth = 190f;
        const float padWidth = 120f;
        // One capture serves all the slots, so its Action and Slot tell which button is waiting.
        var capture = settings.Capture;
        foreach (var action in actions)
        {
            var row = rows.Row(action.ToString(), Words.Action(action));
            // Controls are placed from the row's far edge inwards: leftwards from the right edge
            // in English, mirrored in Arabic.
            var end = rows.RightToLeft ? Anchors.MiddleLeft : Anchors.MiddleRight;
            var inward = rows.RightToLeft ? 1f : -1f;
            // A label with no action: the pad's button is shown for reference, and only the slots
            // beside it can be rebound here.
            new UiLabel
            {
                Name = "Pad",
                Text = Words.Pad(GameControls.PadButton(action)),
                FontSize = Theme.SmallSize,
                Color = Theme.Muted,
                Anchor = end,
                Size = new Vector2(padWidth, SettingsRows.RowHeight),
            }.Build(row);
            for (var slot = 0; slot < ControlBindings.SlotsPerAction; slot++)
            {
                // A for loop's variable is shared by its closures, so without this copy each
                // button would later act on the loop's final value.
                var thisSlot = slot;
                // Slot 0 lies one slot width and gap further in than slot 1, which sits next to
                // the pad label. The (1 - slot) factor gives 1 and 0 for these; a third slot would
                // get -1 and run past the row's edge, so the formula must change with the slot
                // count.
                var button = new UiButton
                {
                    Name = BindingButtonName(action, slot),
                    Style = ButtonStyle.Quiet,
                    FontSize = Theme.SmallSize,
                    Anchor = end,
                    Position = new Vector2(inward * (padWidth + Theme.Gap + ((1 - slot) * (slotWidth + Theme.Gap))), 0f),
                    Size = new Vector2(slotWidth, SettingsRows.RowHeight - 4f),
                    Action = () =>
                    {
                        // The screen listens for changed settings and for the capture's end, not
                        // its start, so it is marked stale here to bring up the prompt. All
                        // captions are then refreshed, which also clears the prompt from a slot
                        // that was waiting before.
                        capture.Begin(action, thisSlot);
                        MarkStale();
                    },
                }.Build(row);
                var caption = UiButton.CaptionOf(button)!;
                void Refresh() => caption.text = capture.IsCapturing && capture.Action == action && capture.Slot == thisSlot
                    ? Words.Say("Press a key…", "اضغط مفتاحًا…")
                    : Words.Binding(Current.Bindings.Get(action, thisSlot));
                // Run once now for the first caption, then kept in the list for later changes.
                Refresh();
                refreshers.Add(Refresh);
            }
        }

        rows.Note(Words.Say("Press a slot, then the new key or mouse button; a key in use swaps. Escape cancels.", "اضغط خانة ثم المفتاح الجديد؛ المفتاح المستخدم يتبادل. Escape للإلغاء."));
    }
}
