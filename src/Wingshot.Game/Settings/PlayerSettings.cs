using System;
using System.Collections.Generic;

namespace Wingshot.Game.Settings;

/// <summary>
/// Everything the player sets, in one immutable record: a screen changes it with a
/// <c>with</c> expression and hands it to <see cref="SettingsService.Apply"/>, which keeps every
/// value inside its range. The window values are plain data here; the desktop host applies them.
/// </summary>
public sealed record PlayerSettings
{
    public const float MinMouseSensitivity = 0.01f;
    public const float MaxMouseSensitivity = 1f;
    public const float MinGamepadSensitivity = 30f;
    public const float MaxGamepadSensitivity = 360f;
    public const float MaxGamepadDeadZone = 0.5f;
    public const float MinFieldOfView = 50f;
    public const float MaxFieldOfView = 90f;
    public const int MinUiScale = 80;
    public const int MaxUiScale = 150;
    public const int MinCrosshairSize = 50;
    public const int MaxCrosshairSize = 200;
    public const int MinWindowWidth = 320;
    public const int MinWindowHeight = 200;
    public const int MaxWindowSide = 16384;

    /// <summary>The frame caps offered; 0 is no cap.</summary>
    public static IReadOnlyList<int> FrameRateCaps { get; } = [30, 60, 120, 144, 240, 0];

    public static PlayerSettings Defaults { get; } = new();

    // Sound: each 0 to 100 %.
    public int MasterVolume { get; init; } = 100;

    public int MusicVolume { get; init; } = 80;

    public int EffectsVolume { get; init; } = 100;

    // Aim.

    /// <summary>Degrees the view turns per mouse count: a full turn takes 360 / this counts.</summary>
    public float MouseSensitivity { get; init; } = 0.1f;

    public bool InvertY { get; init; }

    /// <summary>The mouse turns the view by exactly what it reports; off, the last two frames are averaged.</summary>
    public bool RawMouse { get; init; } = true;

    /// <summary>Degrees per second the view turns with the right stick fully over.</summary>
    public float GamepadSensitivity { get; init; } = 180f;

    /// <summary>Stick travel (0 to 0.5) that counts as centred.</summary>
    public float GamepadDeadZone { get; init; } = 0.15f;

    // Screen.
    public WindowMode WindowMode { get; init; } = WindowMode.Windowed;

    public int WindowWidth { get; init; } = 1280;

    public int WindowHeight { get; init; } = 720;

    public bool VSync { get; init; } = true;

    /// <summary>Most frames per second, one of <see cref="FrameRateCaps"/>; 0 leaves the rate to vertical sync.</summary>
    public int FrameRateCap { get; init; } = 240;

    /// <summary>The hunt camera's vertical field of view, in degrees.</summary>
    public float FieldOfView { get; init; } = 60f;

    /// <summary>Interface size in percent of the reference layout.</summary>
    public int UiScale { get; init; } = 100;

    // Game.
    public LanguageChoice Language { get; init; } = LanguageChoice.System;

    public CrosshairShape CrosshairShape { get; init; } = CrosshairShape.Gun;

    public CrosshairColour CrosshairColour { get; init; } = CrosshairColour.White;

    /// <summary>Crosshair size in percent of its designed size.</summary>
    public int CrosshairSize { get; init; } = 100;

    /// <summary>The phone's on-screen buttons in the hunt; hidden on the desktop unless chosen.</summary>
    public bool ShowTouchButtons { get; init; }

    // Accessibility.

    /// <summary>Health bars and hit marks in colours that stay apart under colour-vision deficiencies.</summary>
    public bool ColourBlindPalette { get; init; }

    /// <summary>Screen shake and camera punch.</summary>
    public bool ScreenShake { get; init; } = true;

    // Controls.
    public ControlBindings Bindings { get; init; } = ControlBindings.Defaults;

    /// <summary>These settings with every value inside its range (a frame cap not offered becomes the nearest offered).</summary>
    public PlayerSettings Normalised() => this with
    {
        MasterVolume = Math.Clamp(MasterVolume, 0, 100),
        MusicVolume = Math.Clamp(MusicVolume, 0, 100),
        EffectsVolume = Math.Clamp(EffectsVolume, 0, 100),
        MouseSensitivity = Clamp(MouseSensitivity, MinMouseSensitivity, MaxMouseSensitivity, Defaults.MouseSensitivity),
        GamepadSensitivity = Clamp(GamepadSensitivity, MinGamepadSensitivity, MaxGamepadSensitivity, Defaults.GamepadSensitivity),
        GamepadDeadZone = Clamp(GamepadDeadZone, 0f, MaxGamepadDeadZone, Defaults.GamepadDeadZone),
        WindowMode = Enum.IsDefined(WindowMode) ? WindowMode : Defaults.WindowMode,
        WindowWidth = Math.Clamp(WindowWidth, MinWindowWidth, MaxWindowSide),
        WindowHeight = Math.Clamp(WindowHeight, MinWindowHeight, MaxWindowSide),
        FrameRateCap = NearestCap(FrameRateCap),
        FieldOfView = Clamp(FieldOfView, MinFieldOfView, MaxFieldOfView, Defaults.FieldOfView),
        UiScale = Math.Clamp(UiScale, MinUiScale, MaxUiScale),
        Language = Enum.IsDefined(Language) ? Language : Defaults.Language,
        CrosshairShape = Enum.IsDefined(CrosshairShape) ? CrosshairShape : Defaults.CrosshairShape,
        CrosshairColour = Enum.IsDefined(CrosshairColour) ? CrosshairColour : Defaults.CrosshairColour,
        CrosshairSize = Math.Clamp(CrosshairSize, MinCrosshairSize, MaxCrosshairSize),
        Bindings = Bindings ?? ControlBindings.Defaults,
    };

    /// <summary>These settings with one section back at its defaults.</summary>
    public PlayerSettings WithDefaults(SettingsSection section) => section switch
    {
        SettingsSection.Sound => this with { MasterVolume = Defaults.MasterVolume, MusicVolume = Defaults.MusicVolume, EffectsVolume = Defaults.EffectsVolume },
        SettingsSection.Aim => this with
        {
            MouseSensitivity = Defaults.MouseSensitivity,
            InvertY = Defaults.InvertY,
            RawMouse = Defaults.RawMouse,
            GamepadSensitivity = Defaults.GamepadSensitivity,
            GamepadDeadZone = Defaults.GamepadDeadZone,
        },
        SettingsSection.Screen => this with
        {
            WindowMode = Defaults.WindowMode,
            WindowWidth = Defaults.WindowWidth,
            WindowHeight = Defaults.WindowHeight,
            VSync = Defaults.VSync,
            FrameRateCap = Defaults.FrameRateCap,
            FieldOfView = Defaults.FieldOfView,
            UiScale = Defaults.UiScale,
        },
        SettingsSection.Game => this with
        {
            Language = Defaults.Language,
            CrosshairShape = Defaults.CrosshairShape,
            CrosshairColour = Defaults.CrosshairColour,
            CrosshairSize = Defaults.CrosshairSize,
            ShowTouchButtons = Defaults.ShowTouchButtons,
        },
        SettingsSection.Accessibility => this with { ColourBlindPalette = Defaults.ColourBlindPalette, ScreenShake = Defaults.ScreenShake },
        SettingsSection.Controls => this with { Bindings = ControlBindings.Defaults },
        _ => throw new ArgumentOutOfRangeException(nameof(section), section, "No such section."),
    };

    private static float Clamp(float value, float min, float max, float fallback) =>
        float.IsFinite(value) ? Math.Clamp(value, min, max) : fallback;

    private static int NearestCap(int cap)
    {
        if (cap <= 0)
        {
            return 0;
        }

        var best = FrameRateCaps[0];
        for (var i = 0; i < FrameRateCaps.Count; i++)
        {
            var offered = FrameRateCaps[i];
            if (offered > 0 && Math.Abs(offered - cap) < Math.Abs(best - cap))
            {
                best = offered;
            }
        }

        return best;
    }
}
