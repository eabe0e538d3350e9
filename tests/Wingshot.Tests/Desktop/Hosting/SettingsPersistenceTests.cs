using System;
using System.IO;
using Wingshot.Desktop.Hosting;
using Wingshot.Game.Settings;
using Xunit;
using Xunit.Abstractions;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Desktop.Hosting;

/// <summary>
/// The real program over one data folder, twice: a setting changed in the first run (F11, played
/// by a script) is written to desktop.json and the second run starts with it.
/// </summary>
public class SettingsPersistenceTests
{
    private static readonly TimeSpan timeout = TimeSpan.FromSeconds(120);
    private readonly ITestOutputHelper output;

    public SettingsPersistenceTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void AWindowModeChangedInOneRunIsStoredAndTheNextRunOpensInIt()
    {
        if (!DesktopProcess.DisplayReachable(out var reason))
        {
            Assert.False(DesktopProcess.DisplayRequired, $"WINGSHOT_REQUIRE_DISPLAY=1 but no display is reachable: {reason}.");
            output.WriteLine($"Not run: no display ({reason}).");
            return;
        }

        using var folder = new TempFolder();
        var script = folder.File("f11.txt");
        File.WriteAllText(script, "5 key F11\n");
        var first = folder.File("first.png");
        var second = folder.File("second.png");

        var changed = DesktopProcess.Run(timeout, "--scene", "1", "--frames", "20", "--script", script, "--screenshot", first, "--data-dir", folder.Path, "--seed", "1");
        output.WriteLine(changed.Output + changed.Errors);
        Assert.Equal(0, changed.ExitCode);
        Assert.Equal(WindowMode.Borderless, DesktopSettings.Load(folder.Path).WindowMode);

        var next = DesktopProcess.Run(timeout, "--scene", "1", "--frames", "5", "--screenshot", second, "--data-dir", folder.Path, "--seed", "1");
        output.WriteLine(next.Output + next.Errors);
        Assert.Equal(0, next.ExitCode);

        // Borderless fills the display, which is larger than the stored 1280×720 window.
        var image = PngImage.Load(second);
        Assert.True(image.Width > PlayerSettings.Defaults.WindowWidth && image.Height > PlayerSettings.Defaults.WindowHeight, $"the second run opened {image.Width}x{image.Height}");
        Assert.Equal((image.Width, image.Height), (PngImage.Load(first).Width, PngImage.Load(first).Height));
    }
}
