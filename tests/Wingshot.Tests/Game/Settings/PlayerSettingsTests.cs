/*
 * Checks how player settings are brought into range, reset by section and announced when they
 * change. `Normalised` and `WithDefaults` return new settings rather than altering the ones they
 * are called on. `SettingsService.Apply` normalises what it is given and raises `Changed` only if
 * the result differs from the current settings.
 */
using Wingshot.Engine.Input;
using Wingshot.Game.Settings;
using Xunit;

namespace Wingshot.Tests.Game.Settings;

public sealed class PlayerSettingsTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 30)]
    [InlineData(75, 60)]
    [InlineData(130, 120)]
    [InlineData(200, 240)]
    [InlineData(1000, 240)]
    [InlineData(-3, 0)]
    public void AFrameCapNotOfferedBecomesTheNearestOffered(int cap, int offered)
    {
        // 75 is 15 from 60 but 45 from 120, so it becomes 60; 200 is 40 from 240 but 80 from 120,
        // so it becomes 240. A cap of 1 becomes 30 although 0 is closer: a positive cap does not
        // fall to 0, while a negative one does.
        Assert.Equal(offered, (PlayerSettings.Defaults with { FrameRateCap = cap }).Normalised().FrameRateCap);
    }

    [Fact]
    public void EveryValueIsKeptInsideItsRange()
    {
        // Numbers outside their range go to its nearer end. NaN and an undefined enum value have
        // no nearer end, so those two fall back to the default.
        var wild = PlayerSettings.Defaults with
        {
            MasterVolume = 180,
            MusicVolume = -4,
            MouseSensitivity = 5f,
            GamepadDeadZone = float.NaN,
            FieldOfView = 10f,
            UiScale = 400,
            CrosshairSize = 1,
            WindowWidth = 10,
            CrosshairShape = (CrosshairShape)99,
        };

        var kept = wild.Normalised();

        Assert.Equal(
            (100, 0, PlayerSettings.MaxMouseSensitivity, PlayerSettings.Defaults.GamepadDeadZone, PlayerSettings.MinFieldOfView, PlayerSettings.MaxUiScale, PlayerSettings.MinCrosshairSize, PlayerSettings.MinWindowWidth, PlayerSettings.Defaults.CrosshairShape),
            (kept.MasterVolume, kept.MusicVolume, kept.MouseSensitivity, kept.GamepadDeadZone, kept.FieldOfView, kept.UiScale, kept.CrosshairSize, kept.WindowWidth, kept.CrosshairShape));
    }

    [Theory]
    [InlineData(SettingsSection.Sound)]
    [InlineData(SettingsSection.Aim)]
    [InlineData(SettingsSection.Screen)]
    [InlineData(SettingsSection.Game)]
    [InlineData(SettingsSection.Accessibility)]
    [InlineData(SettingsSection.Controls)]
    public void ResettingASectionTouchesNoOther(SettingsSection section)
    {
        // One value per section is moved off its default. A value equal to its default would look
        // reset in every case and break the comparisons below.
        var changed = new PlayerSettings
        {
            MasterVolume = 10,
            MouseSensitivity = 0.5f,
            FieldOfView = 80f,
            CrosshairSize = 150,
            ScreenShake = false,
            Bindings = ControlBindings.Defaults.With(GameAction.Pause, 1, InputBinding.OfKey(Key.Q)),
        };

        var reset = changed.WithDefaults(section);

        // Comparing two truths checks both directions: the named section must be back at its
        // default, and a section not named must have kept its change.
        Assert.Equal(section == SettingsSection.Sound, reset.MasterVolume == PlayerSettings.Defaults.MasterVolume);
        Assert.Equal(section == SettingsSection.Aim, reset.MouseSensitivity == PlayerSettings.Defaults.MouseSensitivity);
        Assert.Equal(section == SettingsSection.Screen, reset.FieldOfView == PlayerSettings.Defaults.FieldOfView);
        Assert.Equal(section == SettingsSection.Game, reset.CrosshairSize == PlayerSettings.Defaults.CrosshairSize);
        Assert.Equal(section == SettingsSection.Accessibility, reset.ScreenShake == PlayerSettings.Defaults.ScreenShake);
        Assert.Equal(section == SettingsSection.Controls, reset.Bindings.Equals(ControlBindings.Defaults));
    }

    [Fact]
    public void TheServiceAnnouncesAChangeOnceAndTheSameSettingsNotAtAll()
    {
        var service = new SettingsService(() => 0);
        var changes = 0;
        service.Changed += () => changes++;

        service.Apply(service.Current with { FieldOfView = 75f });
        service.Apply(service.Current with { FieldOfView = 75f });
        service.Apply(service.Current with { MasterVolume = 400 }); // kept at 100, which it already is
        service.Apply(service.Current with { MasterVolume = 50 });

        // The first and last calls count. The second repeats the current settings, and the third
        // is equal to them once normalised.
        Assert.Equal(2, changes);
        Assert.Equal(75f, service.Current.FieldOfView);
        Assert.Equal(50, service.Current.MasterVolume);
    }
}
