using System;
using System.IO;
using Wingshot.Engine.Core;
using Wingshot.Game.Settings;

namespace Wingshot.Desktop.Hosting;

/// <summary>
/// Writes the player's settings to desktop.json after they change: at most once per
/// <see cref="Interval"/> of real time (a slider dragged changes them every frame, and each write
/// waits for the disk), and the last change always, at the latest on <see cref="Flush"/>. A write
/// that fails is logged once and the game goes on with the settings it has.
/// </summary>
internal sealed class SettingsFileWriter
{
    /// <summary>Real seconds between two writes.</summary>
    public const double Interval = 0.5;

    private readonly string folder;
    private readonly Action<string, PlayerSettings> write;
    private PlayerSettings? pending;
    private double lastWrite = double.NegativeInfinity;
    private bool failed;

    public SettingsFileWriter(string folder, Action<string, PlayerSettings>? write = null)
    {
        this.folder = folder;
        this.write = write ?? DesktopSettings.Save;
    }

    /// <summary>Notes settings to be written.</summary>
    public void Changed(PlayerSettings settings) => pending = settings;

    /// <summary>At a frame's end: writes what changed if the last write is long enough ago.</summary>
    public void FrameEnded(double now)
    {
        if (now - lastWrite >= Interval)
        {
            Write(now);
        }
    }

    /// <summary>Writes what changed now, whatever the time (on exit).</summary>
    public void Flush() => Write(lastWrite);

    private void Write(double now)
    {
        if (pending is not { } settings)
        {
            return;
        }

        pending = null;
        lastWrite = now;
        try
        {
            write(folder, settings);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!failed)
            {
                failed = true;
                Log.Line($"{Path.Combine(folder, DesktopSettings.FileName)} cannot be written ({error.Message}); changed settings last until the game closes");
            }
        }
    }
}
