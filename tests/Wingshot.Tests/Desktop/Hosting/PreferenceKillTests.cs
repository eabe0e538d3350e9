using System;
using System.Diagnostics;
using System.IO;
using System.Threading;
using Wingshot.Engine.Storage;
using Wingshot.Game;
using Wingshot.Game.Data;
using Xunit;
using Xunit.Abstractions;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Desktop.Hosting;

/// <summary>
/// Kills the real executable between frames, with no chance to shut down, and reads its store back:
/// what a frame changed was already handed to the writer and reached the disk. Needs a display, as
/// <see cref="WindowTests"/> do.
/// </summary>
public class PreferenceKillTests
{
    private static readonly TimeSpan timeout = TimeSpan.FromSeconds(120);
    private readonly ITestOutputHelper output;

    public PreferenceKillTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void AChangeSavedAtTheEndOfAFrameSurvivesAKill()
    {
        if (!DesktopProcess.DisplayReachable(out var reason))
        {
            Assert.False(DesktopProcess.DisplayRequired, $"WINGSHOT_REQUIRE_DISPLAY=1 but no display is reachable: {reason}.");
            output.WriteLine($"Not run: no display ({reason}). Set WINGSHOT_REQUIRE_DISPLAY=1 to make this a failure.");
            return;
        }

        using var folder = new TempFolder();
        string path = folder.File(GameBootstrap.PreferenceFileName);
        using var process = DesktopProcess.Start("--frames", "1000000", "--windowed", "640x360", "--data-dir", folder.Path, "--seed", "1", "--lang", "en");
        process.StandardOutput.ReadToEndAsync();
        process.StandardError.ReadToEndAsync();

        try
        {
            // The menu marks every start in the plain store on its first frame; no save on exit can have written it.
            var waited = Stopwatch.StartNew();
            while (ReadMarker(path) != 1)
            {
                Assert.False(process.HasExited, "the game ended before it was killed");
                Assert.True(waited.Elapsed < timeout, "the menu's marker never reached the disk");
                Thread.Sleep(50);
            }
        }
        finally
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
            }

            process.WaitForExit();
        }

        var store = new PreferenceStore(path);
        Assert.Equal(1, store.GetInt(PrefKeys.OncePerSession.Name));
        Assert.Empty(Directory.GetFiles(folder.Path, GameBootstrap.PreferenceFileName + ".corrupt-*"));
    }

    /// <summary>The marker as a fresh store reads it, without moving a half-written file aside.</summary>
    private static int ReadMarker(string path)
    {
        if (!File.Exists(path))
        {
            return 0;
        }

        var copy = path + ".copy";
        File.Copy(path, copy, overwrite: true);
        try
        {
            return new PreferenceStore(copy).GetInt(PrefKeys.OncePerSession.Name);
        }
        finally
        {
            foreach (var file in Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(copy) + "*"))
            {
                File.Delete(file);
            }
        }
    }
}
