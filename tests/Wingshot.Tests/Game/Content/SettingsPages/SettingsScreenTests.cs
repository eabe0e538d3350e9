/*
 * Drives the settings screen through SettingsDriver with pointer, keyboard and gamepad input, then
 * checks both the controls shown and what the settings change: the listener, the camera, the
 * crosshair, the key bindings and the language. Menu and Hunt return a driver with the screen
 * already open, the latter over a paused hunt. Opening and leaving are animated, so tests call
 * AwaitCard before asserting that the screen is gone. In a hunt the first Escape closes the
 * settings and a later one resumes play, which the time scale of 0 or 1 reveals.
 */
using System.Linq;
using Wingshot.Engine.Audio;
using Wingshot.Engine.Input;
using Wingshot.Engine.Text;
using Wingshot.Engine.UI;
using Wingshot.Game.Content;
using Wingshot.Game.Content.SettingsPages;
using Wingshot.Game.Data;
using Wingshot.Game.Settings;
using Wingshot.Game.Ui;
using Wingshot.Game.Weapons;
using Wingshot.Tests.Game.Fixtures;
using Xunit;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Game.Content.SettingsPages;

[Collection("Game")]
public sealed class SettingsScreenTests
{
    /// <summary>
    /// The default is fixed to English, since several tests compare captions or look at the side a
    /// control sits on.
    /// </summary>
    private static SettingsDriver Menu(string language = "en") => new SettingsDriver(new TestGame(language: language).Load(BuildIndex.Menu)).OpenFromMenu();

    private static SettingsDriver Hunt() => new SettingsDriver(new HuntScene().Game).OpenFromPause();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGearOpensItAndEscapeOrThePadsBLeavesIt(bool pad)
    {
        var screen = Menu();
        Assert.NotNull(screen.Screen);

        if (pad)
        {
            screen.Game.Host.ConnectGamepad();
            screen.Game.Tap(GamepadButton.B);
        }
        else
        {
            screen.Game.Tap(Key.Escape);
        }

        // The screen object outlives the key press until the card has shrunk away, so checking for
        // null any earlier would fail.
        screen.AwaitCard();
        Assert.Null(screen.Screen);
        Assert.Equal(BuildIndex.Menu, screen.Game.Host.ActiveScene.buildIndex);
    }

    [Fact]
    public void TheKeyboardAloneOpensItAndTurnsItsPages()
    {
        // Menu() is not used here because it opens the screen with a pointer press.
        var screen = new SettingsDriver(new TestGame().Load(BuildIndex.Menu));
        screen.Game.Step(3);

        screen.Game.FocusOn(MenuSceneBuilder.SettingsButtonName);
        screen.Game.Tap(Key.Enter);
        screen.Game.FocusOn(SettingsScreen.TabName(SettingsSection.Controls));
        screen.Game.Tap(Key.Enter);

        Assert.Equal(SettingsSection.Controls, screen.Screen!.Section);
        // A binding button can be found once the Controls page is built, so this confirms the page
        // itself and not just the section value.
        Assert.NotNull(screen.Game.World.UI.FindButton(SettingsScreen.BindingButtonName(GameAction.Fire, 0)));
    }

    [Fact]
    public void LeavingShrinksTheCardAwayWhileNothingUnderItTakesAPressAndAllocatesNothingPerFrame()
    {
        var screen = Hunt();
        var card = screen.Game.World.FindObjectsOfType<FocusGroup>().Single(g => g.name == "Settings Card").transform;

        screen.Game.Tap(Key.Escape);
        // One tap steps far enough for the card to be partly shrunk, which the range below
        // confirms before the test goes on.
        var halfway = card.localScale.X;
        Assert.InRange(halfway, 0.01f, 0.99f);

        // The pause panel's resume under the shrinking card, by the pointer and by a second Escape.
        screen.Game.QueuePress("Resume");
        screen.Game.Tap(Key.Escape);
        Assert.NotNull(screen.Screen);
        Assert.True(card.localScale.X < halfway, "the card keeps shrinking");
        // A time scale still at zero shows that neither the click on Resume nor the second Escape
        // reached the pause panel.
        Assert.Equal(0f, screen.Game.World.Time.timeScale);

        // The measurement is only two frames long so that it stays within the shrinking.
        var bytes = SteadyAllocation.Bytes(() => screen.Game.Step(2));
        Assert.Equal(0, bytes);

        screen.AwaitCard();
        Assert.Null(screen.Screen);
        Assert.Equal(0f, screen.Game.World.Time.timeScale);
        // With the card gone, the same key that was ignored before now resumes the hunt.
        screen.Game.Tap(Key.Escape);
        Assert.Equal(1f, screen.Game.World.Time.timeScale);
    }

    [Fact]
    public void AnOpenSettingsScreenWithItsFocusShownAllocatesNothingPerFrameOnceWarm()
    {
        var screen = Menu();
        screen.Page(SettingsSection.Controls);
        screen.Game.FocusOn(SettingsScreen.BindingButtonName(GameAction.Fire, 0));
        // A second of frames lets the page and its focus ring settle before allocations are
        // counted.
        screen.Game.StepSeconds(1f);

        var bytes = SteadyAllocation.Bytes(() => screen.Game.Step(120));

        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// Each row moves one channel to 0.25 and expects the other two at their defaults: 1 for
    /// master, 0.8 for music and 1 for effects.
    /// </summary>
    [Theory]
    [InlineData("Master Volume", 0.25f, 0.8f, 1f)]
    [InlineData("Music Volume", 1f, 0.25f, 1f)]
    [InlineData("Effects Volume", 1f, 0.8f, 0.25f)]
    public void EachVolumeSliderSetsItsChannelOfTheListener(string slider, float master, float music, float effects)
    {
        var screen = Menu();

        screen.ClickSlider(slider, 0.25f);

        Assert.Equal("25 %", screen.Slider(slider).number.text);
        var listener = screen.Game.Find<AudioListener>();
        Assert.Equal((master, music, effects), (listener.volume, listener.musicVolume, listener.effectsVolume));
    }

    // Mirrored, a slider's minimum is at the right: a click a quarter along from the track's left sets three quarters.
    [Theory]
    [InlineData("en", 0.25f, "25 %")]
    [InlineData("ar", 0.75f, "\u0667\u0665 %")]
    public void AVolumeSliderFillsFromTheReadingStart(string language, float master, string shown)
    {
        var screen = Menu(language);

        screen.ClickSlider("Master Volume", 0.25f);

        var slider = screen.Slider("Master Volume");
        Assert.Equal(shown, slider.number.text);
        // The listener gets the value as a fraction, so 75 on the slider arrives as 0.75.
        Assert.Equal(master, screen.Game.Find<AudioListener>().volume);
        Assert.Equal(language == "ar" ? FillOrigin.Right : FillOrigin.Left, slider.fill.fillOrigin);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void TheTypedSensitivityNumberSitsBesideItsTrackNotOverIt(string language)
    {
        var screen = Menu(language);
        screen.Page(SettingsSection.Aim);

        var track = UILayout.ScreenRect((RectTransform)screen.Slider("Mouse Sensitivity").knob.parent!);
        var field = UILayout.ScreenRect(screen.Game.World.FindObjectsOfType<NumberField>().Single(f => f.name == "Mouse Sensitivity Number").gameObject.transform as RectTransform ?? throw new System.InvalidOperationException());

        // Either side passes, because the number changes sides with the reading direction.
        Assert.True(field.xMax <= track.x || field.x >= track.xMax, $"the field {field} overlaps the track {track}");
    }

    [Fact]
    public void TheSoundSwitchAndTheMenusSoundButtonAreOneSetting()
    {
        var screen = Menu();
        var listener = screen.Game.Find<AudioListener>();

        screen.Game.Press("Sound On");
        // The stored key records sound being off, so 1 goes with a disabled listener.
        Assert.Equal(1, screen.Game.Context.Read(PrefKeys.AudioOff));
        Assert.False(listener.enabled);

        screen.Game.Press(SettingsScreen.BackButtonName);
        screen.AwaitCard();
        // This is the menu's own button, reachable once the settings card has gone; pressing it
        // undoes what the switch did.
        screen.Game.Press("Sound");
        Assert.True(listener.enabled);
        screen.Game.Press(MenuSceneBuilder.SettingsButtonName);
        // The screen has been opened anew, so its switch must have read the setting the menu's
        // button changed.
        Assert.True(screen.Game.World.FindObjectsOfType<Wingshot.Game.Ui.Toggle>()[0].isOn);
    }

    [Fact]
    public void ATypedSensitivityTurnsTheViewByCountsTimesTheSettingOnceTheHuntResumes()
    {
        var screen = Hunt();
        screen.Page(SettingsSection.Aim);

        screen.Game.Press("Mouse Sensitivity Number");
        screen.Game.Type("0.25");
        // While a number is being typed the caption ends in an underscore as its caret; Enter then
        // commits the value.
        Assert.Equal("0.25_", screen.Caption("Mouse Sensitivity Number"));
        screen.Game.Tap(Key.Enter);
        Assert.Equal(0.25f, screen.Settings.Current.MouseSensitivity);
        // The slider follows the typed number, so both controls show one setting.
        Assert.Equal(0.25f, screen.Slider("Mouse Sensitivity").value);

        // The first Escape leaves the settings and keeps the pause; the second resumes.
        screen.Game.Tap(Key.Escape);
        screen.AwaitCard();
        Assert.Null(screen.Screen);
        Assert.Equal(0f, screen.Game.World.Time.timeScale);
        screen.Game.Tap(Key.Escape);
        Assert.Equal(1f, screen.Game.World.Time.timeScale);

        var camera = screen.Game.World.MainCamera()!.transform;
        var before = camera.eulerAngles.Y;
        screen.Game.Host.MoveMouse(100f, 0f);
        screen.Game.Step();
        // 100 counts at a sensitivity of 0.25 turn the view by 25 degrees.
        Assert.Equal(25f, camera.eulerAngles.Y - before, 3);
    }

    [Fact]
    public void TheFieldOfViewSliderTakesTheArrowKeysAndTheCameraFollowsAtOnce()
    {
        var screen = Hunt();
        screen.Page(SettingsSection.Screen);

        screen.Game.FocusOn("Field Of View");
        screen.Game.Tap(Key.RightArrow);
        screen.Game.Tap(Key.RightArrow);

        // Two presses of the arrow end at 62, so this number depends on the default field of view
        // and on the slider's step.
        Assert.Equal(62f, screen.Settings.Current.FieldOfView);
        // The hunt is still paused here, so the camera takes the new value without play resuming.
        Assert.Equal(62f, screen.Game.World.MainCamera()!.fieldOfView);
    }

    [Fact]
    public void ThePadsDPadReachesAChoiceAndStepsItBackAndOnWithoutMovingTheFocus()
    {
        var screen = Menu();
        screen.Page(SettingsSection.Screen);
        var host = screen.Game.Host;
        host.ConnectGamepad();
        // Two frames per press let the focus or the choice change before the next one.
        void Pad(GamepadButton button)
        {
            host.PressPadButton(button);
            screen.Game.Step(2);
        }

        var card = screen.Game.World.FindObjectsOfType<Wingshot.Game.Ui.FocusGroup>().Single(g => g.name == "Settings Card");
        // The loop stops at the wanted control or after 12 presses, so a control that cannot be
        // reached fails the assertions below instead of hanging the test.
        for (var i = 0; i < 12 && card.focused?.name != "Window Mode"; i++)
        {
            Pad(GamepadButton.DPadDown);
        }

        Pad(GamepadButton.DPadRight);
        Assert.Equal(WindowMode.Fullscreen, screen.Settings.Current.WindowMode);
        // One step right and two left end one place before the starting mode, which shows that the
        // choice moves both ways.
        Pad(GamepadButton.DPadLeft);
        Pad(GamepadButton.DPadLeft);
        Assert.Equal(WindowMode.Borderless, screen.Settings.Current.WindowMode);
        // Left and right change the value, so the focus must still be where the downward presses
        // left it.
        Assert.Equal("Window Mode", card.focused!.name);
        Assert.Equal("Borderless", screen.Caption("Window Mode"));
    }

    [Fact]
    public void TheCrosshairButtonsStepTheShapeAndColourTheHudDraws()
    {
        var screen = Hunt();
        screen.Page(SettingsSection.Game);
        var crosshair = screen.Game.Find<GunUIHandler>().aimGraphic;

        screen.Game.Press("Crosshair Shape");
        screen.Game.Press("Crosshair Colour");

        // The expected sprite comes from the gun's own assets, and Same requires that very object,
        // not a lookalike.
        Assert.Same(screen.Game.Find<GunSystem>().assets.Crosshair(Crosshair.Cross), crosshair.sprite);
        Assert.Equal(CrosshairColours.Of(CrosshairColour.Yellow), crosshair.color);
    }

    [Fact]
    public void ARebindingMadeOnTheControlsPageFiresOnTheNewKeyAndNotTheOld()
    {
        var screen = Hunt();
        screen.Page(SettingsSection.Controls);
        // Index 1 is the second of the Fire action's bindings, the one that holds Space at the
        // start.
        var fire = SettingsScreen.BindingButtonName(GameAction.Fire, 1);
        Assert.Equal("Space", screen.Caption(fire));

        screen.Game.Press(fire);
        // The changed caption shows that the button is waiting, so the next key pressed becomes
        // the binding.
        Assert.Equal("Press a key…", screen.Caption(fire));
        screen.Game.Tap(Key.F);
        Assert.Equal("F", screen.Caption(fire));
        screen.Game.Tap(Key.Escape);
        screen.AwaitCard();
        // The first Escape closed the settings; this one resumes the hunt, without which the gun
        // could not be tried.
        screen.Game.Tap(Key.Escape);
        Assert.Equal(1f, screen.Game.World.Time.timeScale);

        var gun = screen.Game.Find<GunSystem>();
        var full = gun.currentAmmoCount;
        screen.Game.Tap(Key.Space);
        // An unchanged count proves that the old key no longer fires; the new key below then uses
        // exactly one round.
        Assert.Equal(full, gun.currentAmmoCount);
        screen.Game.Tap(Key.F);
        Assert.Equal(full - 1f, gun.currentAmmoCount);
    }

    [Fact]
    public void ResetPutsOnlyTheShownSectionBackAndItsControlsShowIt()
    {
        var screen = Menu();
        // The field of view belongs to the Screen section, while the page shown on opening is
        // Sound, so the reset must leave this value alone.
        screen.Settings.Apply(screen.Settings.Current with { FieldOfView = 80f });
        screen.ClickSlider("Master Volume", 0.25f);

        screen.Game.Press(SettingsScreen.ResetButtonName);

        // Volume is stored as a percentage, so the reset gives 100 where the click had set 25; the
        // field of view stays at 80.
        Assert.Equal((100, 80f), (screen.Settings.Current.MasterVolume, screen.Settings.Current.FieldOfView));
        Assert.Equal(100f, screen.Slider("Master Volume").value);
    }

    [Fact]
    public void ChoosingArabicTurnsTheScreenRoundAtOnceOverAMenuBuiltAgainInArabic()
    {
        var screen = Menu();
        screen.Page(SettingsSection.Game);

        screen.Game.Press("Language"); // system, then English
        screen.Game.Press("Language"); // Arabic
        Assert.True(screen.Game.Context.IsArabic);
        // Arabic text is stored on the control in its shaped form, so the expected string goes
        // through the same shaper.
        Assert.Equal(ArabicShaper.Shape("الإعدادات"), screen.Game.World.FindObjectsOfType<Text>().Single(t => t.name == "Settings Title").text);
        var tab = screen.Game.World.UI.FindButton(SettingsScreen.TabName(SettingsSection.Sound))!;
        Assert.True(tab.ScreenCenter.X > screen.Game.World.ScreenSize.X / 2f, "Arabic puts the tabs on the right");

        // The language change rebuilds the screen, yet the section that was open must still be the
        // one shown.
        Assert.Equal(SettingsSection.Game, screen.Screen!.Section);
        screen.Page(SettingsSection.Sound);
        // The escapes are the Arabic-Indic digits for 100, the default volume.
        Assert.Equal("\u0661\u0660\u0660 %", screen.Slider("Master Volume").number.text);

        screen.Game.Press(SettingsScreen.BackButtonName);
        screen.AwaitCard();
        Assert.Null(screen.Screen);
        // The menu under the card was rebuilt too: the button keeps its name "Hunt" for lookups,
        // and its caption alone is translated.
        Assert.Equal(ArabicShaper.Shape("صيد"), screen.Caption("Hunt"));
    }
}
