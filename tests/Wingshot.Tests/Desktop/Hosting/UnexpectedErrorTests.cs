using System;
using System.Collections.Generic;
using System.IO;
using Wingshot.Desktop.Hosting;
using Xunit;
using Xunit.Abstractions;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Desktop.Hosting;

/// <summary>
/// An error nothing below the host handles (here a font missing from a damaged install, found once
/// the window is open) ends the program with a short sentence, exit code 1, and the details with
/// their time in the log, instead of the runtime's abort and stack dump.
/// </summary>
public class UnexpectedErrorTests
{
    private static readonly TimeSpan timeout = TimeSpan.FromSeconds(120);
    private readonly ITestOutputHelper output;

    public UnexpectedErrorTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void AnErrorThatReachesTheHostIsLoggedWithItsTimeAndTheProgramExitsWithAShortMessage()
    {
        if (!DesktopProcess.DisplayReachable(out var reason))
        {
            Assert.False(DesktopProcess.DisplayRequired, $"WINGSHOT_REQUIRE_DISPLAY=1 but no display is reachable: {reason}.");
            output.WriteLine($"Not run: no display ({reason}). Set WINGSHOT_REQUIRE_DISPLAY=1 to make this a failure.");
            return;
        }

        using var install = new TempFolder();
        using var data = new TempFolder();
        DesktopProcess.CopyBuiltFolderTo(install.Path);
        File.Delete(Path.Combine(install.Path, "assets", "fonts", "DejaVuSans.ttf"));

        var run = DesktopProcess.Run(timeout, new Dictionary<string, string?>(), install.Path, "--data-dir", data.Path, "--frames", "1", "--windowed", "640x360");
        output.WriteLine(run.Output + run.Errors);

        Assert.Equal(ExitCodes.Failure, run.ExitCode);
        Assert.Contains($"Wingshot stopped on an unexpected error ({nameof(FileNotFoundException)}); the details are in {DesktopHost.LogFileName}.", run.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", run.Errors, StringComparison.Ordinal);
        var log = File.ReadAllText(Path.Combine(data.Path, DesktopHost.LogFileName));
        Assert.Matches(@"(?m)^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3}Z The game stopped on an unexpected error: System\.IO\.FileNotFoundException", log);
        Assert.Contains("   at ", log, StringComparison.Ordinal);
    }
}
