using System;
using System.Collections.Generic;

namespace Wingshot.Game.Settings;

/// <summary>
/// The player's settings as the game and the host read them, one per game context. Every change
/// goes through <see cref="Apply"/> and is announced by <see cref="Changed"/> at once, so the
/// readers (aim, HUD, audio, the host's window and its settings file) follow without a restart.
/// </summary>
public sealed class SettingsService
{
    /// <summary>Creates the service with the defaults; <paramref name="frameCount"/> tells the binding capture which frame runs.</summary>
    public SettingsService(Func<int> frameCount) => Capture = new BindingCapture(this, frameCount);

    /// <summary>The settings in force.</summary>
    public PlayerSettings Current { get; private set; } = PlayerSettings.Defaults;

    /// <summary>Takes the next key or mouse button pressed as a new binding.</summary>
    public BindingCapture Capture { get; }

    /// <summary>The window sizes the host offers for this monitor (for the settings screen); the default size until it says.</summary>
    public IReadOnlyList<(int Width, int Height)> WindowSizes { get; set; } =
        [(PlayerSettings.Defaults.WindowWidth, PlayerSettings.Defaults.WindowHeight)];

    /// <summary>Raised after <see cref="Current"/> changed.</summary>
    public event Action? Changed;

    /// <summary>Makes <paramref name="next"/> (kept inside every range) the settings in force; the same settings change nothing.</summary>
    public void Apply(PlayerSettings next)
    {
        ArgumentNullException.ThrowIfNull(next);
        next = next.Normalised();
        if (next == Current)
        {
            return;
        }

        Current = next;
        Changed?.Invoke();
    }

    /// <summary>Puts one section of the settings back to its defaults.</summary>
    public void Reset(SettingsSection section) => Apply(Current.WithDefaults(section));
}
