using System;
using System.Globalization;
using System.IO;
using System.Text;
using Xunit;
using Xunit.Abstractions;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Desktop.Hosting;

/// <summary>
/// Runs the real executable, opens the settings screen from the menu with the keyboard and reads the
/// screenshot: the chosen section's tab in the theme's orange at the reading start, on the left in
/// English and on the right in Arabic. Without a display it ends early as the other window tests do.
/// </summary>
public class SettingsWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly TimeSpan timeout = TimeSpan.FromSeconds(120);

    // The tabs' column at 1280×720: 24 px into the card (1180 wide, centred), the first tab 96 px under
    // the card's top (640 high, raised 24 px); sampled clear of the caption.
    private const int TabNearEdge = 50 + 24 + 16;
    private const int FirstTabY = 16 + 96 + 28;

    private readonly ITestOutputHelper output;

    public SettingsWindowTests(ITestOutputHelper output) => this.output = output;

    [Theory]
    [InlineData("en", false)]
    [InlineData("ar", true)]
    public void TheSettingsScreenOpensOverTheMenuWithItsTabsOnTheReadingSide(string language, bool rightToLeft)
    {
        if (!DesktopProcess.DisplayReachable(out var reason))
        {
            Assert.False(DesktopProcess.DisplayRequired, $"WINGSHOT_REQUIRE_DISPLAY=1 but no display is reachable: {reason}.");
            output.WriteLine($"Not run: no display ({reason}).");
            return;
        }

        using var folder = new TempFolder();
        var shot = folder.File("settings.png");
        var script = folder.File("open-settings.txt");
        File.WriteAllText(script, OpenSettingsScript());
        var run = DesktopProcess.Run(
            timeout, "--scene", "1", "--frames", "120", "--script", script, "--screenshot", shot,
            "--windowed", string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}"), "--data-dir", folder.Path, "--seed", "1", "--lang", language);
        output.WriteLine(run.Output + run.Errors);
        Assert.Equal(0, run.ExitCode);

        var image = PngImage.Load(shot);
        var start = rightToLeft ? Width - TabNearEdge : TabNearEdge;
        var end = Width - start;
        AssertOrange(image[start, FirstTabY], true);
        AssertOrange(image[end, FirstTabY], false);
    }

    // Tab reaches the menu's gear seventh (the column's Hunt, Shop and Levels, then sound, privacy, share, gear); Enter opens it.
    private static string OpenSettingsScript()
    {
        var text = new StringBuilder();
        for (var i = 0; i < 7; i++)
        {
            text.Append(CultureInfo.InvariantCulture, $"{30 + (4 * i)} key Tab\n");
        }

        return text.Append("60 key Enter\n").ToString();
    }

    // The theme's primary orange, #F2A33A.
    private static void AssertOrange((int R, int G, int B) pixel, bool expected)
    {
        var orange = Math.Abs(pixel.R - 0xF2) < 16 && Math.Abs(pixel.G - 0xA3) < 16 && Math.Abs(pixel.B - 0x3A) < 16;
        Assert.True(orange == expected, $"{(expected ? "the chosen tab" : "the far side")} at {pixel}");
    }
}
