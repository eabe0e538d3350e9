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
/// label instead, naming the keys the player bound for reload and pause.
/// </summary>
public sealed class TouchButtons : Behaviour
{
    public List<GameObject> buttons { get; } = new();

    public Text? keyHints { get; set; }

    private SettingsService? settings;
    private ControlBindings? hintedBindings;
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

        if (!show && keyHints is not null && !ReferenceEquals(hintedBindings, current.Bindings))
        {
            hintedBindings = current.Bindings;
            keyHints.text = HintText(current.Bindings, GameContext.TryFor(world)?.IsArabic == true);
        }
    }

    /// <summary>
    /// "R reload   P pause", with the first key of each action (a mouse button when it has no key).
    /// An unbound reload is left out, since no key does it; an unbound pause names Escape, which always pauses.
    /// </summary>
    public static string HintText(ControlBindings bindings, bool arabic)
    {
        var reload = KeyName(bindings, GameAction.Reload);
        var pause = KeyName(bindings, GameAction.Pause) ?? nameof(Key.Escape);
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

    private static string? KeyName(ControlBindings bindings, GameAction action)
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
                return binding.Key.ToString();
            }
        }

        return mouse?.MouseButton switch
        {
            0 => "Left click",
            1 => "Right click",
            2 => "Middle click",
            _ => null,
        };
    }
}
