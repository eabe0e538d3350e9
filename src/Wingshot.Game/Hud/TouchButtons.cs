using System.Collections.Generic;
using Wingshot.Engine.Core;
using Wingshot.Engine.Input;
using Wingshot.Engine.Text;
using Wingshot.Engine.UI;
using Wingshot.Game.Settings;

namespace Wingshot.Game.Hud;

/// <summary>
/// Shows the phone's hunt buttons (fire, reload, calibrate, pause, camera mode) on a phone, or on the desktop when
/// the player turns them on; otherwise the desktop shows small key hints beside the ammunition
/// label instead, naming the keys the player bound for reload and pause, or the pad's buttons
/// while the pad is the device the player used last.
/// </summary>
public sealed class TouchButtons : Behaviour
{
    public List<GameObject> buttons { get; } = new();

    public Text? keyHints { get; set; }

    private SettingsService? settings;
    private ControlBindings? hintedBindings;
    private bool hintedArabic;
    private string keyHintText = string.Empty;
    private string? padHintText;
    private bool? shown;

    protected override void Start() => settings = GameContext.TryFor(world)?.PlayerSettings;

    protected override void Update()
    {
        var current = settings?.Current ?? PlayerSettings.Defaults;
        var show = Input.isMobilePlatform || current.ShowTouchButtons;
        if (show != shown)
        {
            shown = show;
            foreach (var button in buttons)
            {
                button.SetActive(show);
            }

            keyHints?.gameObject.SetActive(!show);
        }

        if (show || keyHints is null)
        {
            return;
        }

        // Both texts are made once for a language and a set of bindings, so switching devices only swaps them.
        var arabic = Input.IsArabic;
        if (arabic != hintedArabic || padHintText is null)
        {
            hintedArabic = arabic;
            hintedBindings = null;
            padHintText = PadHintText(arabic);
        }

        if (!ReferenceEquals(hintedBindings, current.Bindings))
        {
            hintedBindings = current.Bindings;
            keyHintText = HintText(current.Bindings, arabic);
        }

        var text = Input.lastDevice == InputDevice.Gamepad ? padHintText : keyHintText;
        if (!ReferenceEquals(keyHints.text, text))
        {
            keyHints.text = text;
        }
    }

    /// <summary>
    /// "R reload   P pause", with the first key of each action (a mouse button when it has no key).
    /// An unbound reload is left out, since no key does it; an unbound pause names Escape, which always pauses.
    /// </summary>
    public static string HintText(ControlBindings bindings, bool arabic) =>
        Compose(KeyName(bindings, GameAction.Reload, arabic), KeyName(bindings, GameAction.Pause, arabic) ?? ControlNames.Of(Key.Escape, arabic), arabic);

    /// <summary>"X reload   Start pause": the pad's fixed buttons for the same actions.</summary>
    public static string PadHintText(bool arabic) =>
        Compose(PadName(GameAction.Reload, arabic), PadName(GameAction.Pause, arabic), arabic);

    private static string Compose(string? reload, string pause, bool arabic)
    {
        // Shaped Arabic is in display order, drawn left to right: each key sits at its label's right, where an Arabic reader starts.
        var pauseHint = arabic ? ArabicShaper.Shape("إيقاف") + " " + pause : pause + " pause";
        if (reload is null)
        {
            return pauseHint;
        }

        return arabic
            ? pauseHint + "   " + ArabicShaper.Shape("إعادة التعبئة") + " " + reload
            : reload + " reload   " + pauseHint;
    }

    private static string PadName(GameAction action, bool arabic) => ControlNames.Of(GameControls.PadButton(action), arabic);

    private static string? KeyName(ControlBindings bindings, GameAction action, bool arabic)
    {
        InputBinding? mouse = null;
        for (var slot = 0; slot < ControlBindings.SlotsPerAction; slot++)
        {
            var binding = bindings.Get(action, slot);
            if (binding.MouseButton >= 0)
            {
                mouse ??= binding;
            }
            else if (!binding.IsNone)
            {
                return ControlNames.Of(binding, arabic);
            }
        }

        return mouse is { } button ? ControlNames.Of(button, arabic) : null;
    }
}
