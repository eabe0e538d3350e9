/*
 * Covers the two faces of the hunt HUD: big on-screen buttons, or a line of hints naming the
 * controls for reload and pause. Scene tests build a HuntScene, change a setting or feed input
 * through the host, and step the game before reading the HUD, since it reacts during a step. The
 * hint follows the device last used, so the order of pad, key and mouse input matters. The tests
 * of unbound actions and of Arabic wording call the text builders directly, without a scene.
 */
using System;
using System.Linq;
using System.Text.RegularExpressions;
using Wingshot.Engine.Input;
using Wingshot.Engine.UI;
using Wingshot.Game.Content.Guns;
using Wingshot.Game.Content.SettingsPages;
using Wingshot.Game.Hud;
using Wingshot.Game.Settings;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Hud;

[Collection("Game")]
public sealed class TouchButtonsTests
{
    /// <summary>
    /// Either flag alone brings the buttons; the hints are expected only in the row where both are
    /// false.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void TheBigHuntButtonsShowOnAPhoneOrWhenChosenAndTheKeyHintsOtherwise(bool phone, bool chosen, bool buttons)
    {
        var hunt = new HuntScene();
        hunt.Game.World.Input.isMobilePlatform = phone;
        var settings = hunt.Game.Context.PlayerSettings;
        settings.Apply(settings.Current with { ShowTouchButtons = chosen });

        hunt.Game.Step(2);

        var ui = hunt.Game.World.UI;
        Assert.Equal(buttons, ui.FindButton(GunHud.FireButtonName) is not null);
        Assert.Equal(buttons, ui.FindButton(GunHud.ReloadButtonName) is not null);
        Assert.Equal(buttons, ui.FindButton(GunHud.CalibrateButtonName) is not null);
        Assert.Equal(buttons, ui.FindButton("Pause") is not null);
        Assert.Equal(buttons, ui.FindButton("Camera Mode") is not null);
        // The hint object has to exist even when it is switched off, because KeyHints throws if it
        // finds none.
        Assert.Equal(!buttons, KeyHints(hunt).gameObject.activeInHierarchy);
    }

    /// <summary>
    /// The Arabic row looks for the key's letter alone, since the words around it are not English.
    /// </summary>
    [Theory]
    [InlineData("en", "R reload   P pause")]
    [InlineData("ar", "R")]
    public void TheKeyHintsNameTheBoundKeysAndFollowARebinding(string language, string before)
    {
        var hunt = new HuntScene(language: language);
        hunt.Game.Step(2);
        Assert.Contains(before, KeyHints(hunt).text);

        var settings = hunt.Game.Context.PlayerSettings;
        settings.Apply(settings.Current with { Bindings = settings.Current.Bindings.With(GameAction.Reload, 1, InputBinding.OfKey(Key.T)) });
        hunt.Game.Step();

        Assert.Contains("T", KeyHints(hunt).text);
        // The search is case-sensitive, so the small r in "reload" does not count. R must be gone
        // altogether: T takes its place and is not listed beside it.
        Assert.DoesNotContain("R", KeyHints(hunt).text);
    }

    /// <summary>
    /// With Reload cleared, its part drops out of the text. With Pause cleared, Escape is named
    /// instead, though no slot of Pause holds it any more.
    /// </summary>
    [Theory]
    [InlineData(GameAction.Reload, "P pause")]
    [InlineData(GameAction.Pause, "R reload   Escape pause")]
    public void AnUnboundActionNamesNoKeyItDoesNotHave(GameAction unbound, string expected)
    {
        var bindings = ControlBindings.Defaults;
        // Clears all slots, because one binding left over would still give the action a key to
        // name.
        for (var slot = 0; slot < ControlBindings.SlotsPerAction; slot++)
        {
            bindings = bindings.With(unbound, slot, InputBinding.None);
        }

        Assert.Equal(expected, TouchButtons.HintText(bindings, arabic: false));
    }

    [Theory]
    [InlineData("en", "R reload   P pause", "X reload   Start pause")]
    [InlineData("ar", "R", "X")]
    public void TheKeyHintsNameThePadsButtonsWhileThePadIsUsedAndTheKeysAgainAfterAKey(string language, string keys, string pad)
    {
        var hunt = new HuntScene(language: language);
        hunt.Game.Host.ConnectGamepad();
        hunt.Game.Step(2);
        Assert.Contains(keys, KeyHints(hunt).text);

        hunt.Game.Host.SetPadAxis(GamepadAxis.RightX, 0.8f);
        hunt.Game.Step();
        // The stick is back at rest before the hint is read: letting go of the pad must not bring
        // the key names back, only using another device does.
        hunt.Game.Host.SetPadAxis(GamepadAxis.RightX, 0f);
        hunt.Game.Step();
        Assert.Contains(pad, KeyHints(hunt).text);
        Assert.Equal(TouchButtons.PadHintText(language == "ar"), KeyHints(hunt).text);

        // W appears in neither hint, so a key need not be bound to reload or pause to bring the
        // key names back.
        hunt.Game.Tap(Key.W);
        Assert.Contains(keys, KeyHints(hunt).text);
        Assert.DoesNotContain(pad, KeyHints(hunt).text);
    }

    [Fact]
    public void SwitchingBetweenPadAndKeysAllocatesNothingOnceBothHintsAreMade()
    {
        var hunt = new HuntScene([TestRecords.Level(1, 1, interval: 0f)]);
        hunt.Game.Host.ConnectGamepad();
        hunt.Game.Step(60);
        var hints = KeyHints(hunt);
        // An unmeasured round first, so that both hint strings exist before the allocation counter
        // is read.
        Alternate(hunt, hints);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var switches = Alternate(hunt, hints);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Three rounds of two switches make 6. Without this check, a hint that never changed would
        // also pass as allocating nothing.
        Assert.Equal(6, switches);
        Assert.Equal(0, allocated);
    }

    // Every name the Arabic hints can show is Arabic, save the legends printed on caps and pads.
    [Fact]
    public void TheArabicHintsNameEveryKeyMouseButtonAndPadButtonWithoutEnglishWords()
    {
        var legends = new[] { "Esc", "Tab", "Shift", "Ctrl", "Alt" };
        var bindings = Enum.GetValues<Key>().Where(key => key != Key.None).Select(InputBinding.OfKey)
            .Concat(Enumerable.Range(0, InputState.MouseButtonCount).Select(InputBinding.OfMouse));
        var hints = bindings
            .Select(binding => TouchButtons.HintText(ControlBindings.Defaults.With(GameAction.Reload, 0, binding).With(GameAction.Pause, 0, binding), arabic: true))
            .Append(TouchButtons.PadHintText(arabic: true))
            .Concat(Enum.GetValues<GamepadButton>().Select(button => ControlNames.Of(button, arabic: true)))
            .Concat(Enum.GetValues<GameAction>().Select(action => new SettingsWords(arabic: true).Pad(GameControls.PadButton(action))));

        // A Latin word passes if it is one or two capitals, F with one or two digits, or a listed
        // legend: "R", "F12" and "Esc" pass, "Space" does not. The first pattern starts at a
        // letter, so plain digits are not looked at.
        Assert.All(hints, hint => Assert.All(
            Regex.Matches(hint, "[A-Za-z][A-Za-z0-9-]*").Select(match => match.Value),
            word => Assert.True(Regex.IsMatch(word, "^([A-Z]{1,2}|F[0-9]{1,2})$") || legends.Contains(word), $"\"{word}\" in \"{hint}\"")));
    }

    /// <summary>Pushes the stick, then moves the mouse, three times; counts the frames whose hint changed.</summary>
    private static int Alternate(HuntScene hunt, Text hints)
    {
        var switches = 0;
        for (var i = 0; i < 3; i++)
        {
            var shown = hints.text;
            hunt.Game.Host.SetPadAxis(GamepadAxis.RightX, 0.8f);
            hunt.Game.Step();
            // Compares references, so a string built anew with the same letters would count as a
            // change too.
            switches += ReferenceEquals(shown, hints.text) ? 0 : 1;
            shown = hints.text;
            // The stick is centred in the same frame as the mouse moves, so the pad has no push
            // left to claim the hint.
            hunt.Game.Host.SetPadAxis(GamepadAxis.RightX, 0f);
            hunt.Game.Host.MoveMouse(2f, 0f);
            hunt.Game.Step();
            switches += ReferenceEquals(shown, hints.text) ? 0 : 1;
        }

        return switches;
    }

    /// <summary>
    /// A missing object and an object without a Text both end in the throw, which names the problem
    /// instead of failing later on a null.
    /// </summary>
    private static Text KeyHints(HuntScene hunt) =>
        hunt.Game.Find<Canvas>().transform.Find(GunHud.KeyHintsName)?.gameObject.GetComponent<Text>()
        ?? throw new System.InvalidOperationException("No key hints in the HUD.");
}
