/*
 * Starts the built program as a child process with chosen arguments, environment and data folder,
 * then judges it by its exit code, its console text and the log it leaves behind. Tests that need
 * a log but no window pass --scene 77, which is not registered, so the run ends early with the log
 * already written. Tests that prepare or read files do so in temporary folders of their own, so
 * one run's log or settings cannot reach another test.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Text.RegularExpressions;
using Wingshot.Desktop.Hosting;
using Wingshot.Game;
using Wingshot.Game.Records;
using Xunit;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Desktop.Hosting;

/// <summary>
/// Runs the real program against surprises on the command line and on disk. Every case is refused
/// before a window is shown (without a display, before one is asked for), so these run without one.
/// </summary>
public class StartupTests
{
    private static readonly TimeSpan timeout = TimeSpan.FromSeconds(120);

    /// <summary>
    /// The first text of a row picks the case below and must match its label exactly: a name
    /// without a case would run the program with nothing wrong. The second is a part of the
    /// sentence expected on the error stream.
    /// </summary>
    [Theory]
    [InlineData("data folder is a file", "is a file: choose a folder with --data-dir")]
    [InlineData("log is a folder", "but the log must be a file there")]
    [InlineData("log and desktop settings are folders", "but the log must be a file there")]
    [InlineData("desktop settings are a folder", "but the desktop settings must be a file there")]
    [InlineData("preferences are a folder", "but the preferences must be a file there")]
    [InlineData("records are a folder", "but the level records must be a file there")]
    [InlineData("purchase journal is a folder", "but the purchase journal must be a file there")]
    [InlineData("home is relative", "the relative path \"relative-home\"")]
    [InlineData("gun not in the data", "--select-gun 99: no gun in guns.json has this id")]
    [InlineData("script joins keys with a comma", "input.txt:2: unknown key \"Z,F11\"")]
    [InlineData("scene not registered", "--scene 77: no scene is registered")]
    [InlineData("scene not registered, and no display", "--scene 77: no scene is registered")]
    [InlineData("no display", "no display to open the game's window on")]
    [InlineData("replay cut short", "round.wsreplay is cut short or damaged")]
    public void ASurpriseAtTheStartIsOneSentenceAndExitCodeTwo(string surprise, string expected)
    {
        using var folder = new TempFolder();
        var environment = new Dictionary<string, string?>();
        // The order matters to the cases below: index 1 is the data folder's path, which one case
        // replaces, and the first two entries are removed together by another.
        var args = new List<string> { "--data-dir", folder.Path, "--frames", "1" };
        switch (surprise)
        {
            case "data folder is a file":
                File.WriteAllText(folder.File("plain"), "");
                args[1] = folder.File("plain");
                break;
            case "log is a folder":
                Directory.CreateDirectory(folder.File(RunLog.FileName));
                break;
            case "desktop settings are a folder":
                Directory.CreateDirectory(folder.File(DesktopSettings.FileName));
                break;
            case "log and desktop settings are folders":
                // The log opens beside the settings read: its refusal still comes first.
                Directory.CreateDirectory(folder.File(RunLog.FileName));
                Directory.CreateDirectory(folder.File(DesktopSettings.FileName));
                break;
            case "preferences are a folder":
                Directory.CreateDirectory(folder.File(GameBootstrap.PreferenceFileName));
                break;
            case "records are a folder":
                Directory.CreateDirectory(folder.File(RecordsStore.FileName));
                break;
            case "purchase journal is a folder":
                Directory.CreateDirectory(folder.File(GameBootstrap.PurchaseJournalFileName));
                break;
            // The guarded case has to stand before the plain one with the same label, since the
            // first match wins.
            case "home is relative" when OperatingSystem.IsWindows():
                // The profile folder there comes from the system, not from HOME.
                return;
            case "home is relative":
                // Dropping --data-dir and its value leaves only --frames 1, so the program has to
                // work out the data folder from the environment. HOME is the one variable of the
                // three given a value, which makes the relative path the one it meets.
                args.RemoveRange(0, 2);
                environment["HOME"] = "relative-home";
                environment["XDG_DATA_HOME"] = null;
                environment["LOCALAPPDATA"] = null;
                break;
            case "gun not in the data":
                args.AddRange(["--select-gun", "99"]);
                break;
            case "script joins keys with a comma":
                // The first line is valid and the second is not, so the message must name
                // input.txt:2, which shows that lines are counted from one.
                File.WriteAllLines(folder.File("input.txt"), ["1 key Z", "2 key Z,F11"]);
                args.AddRange(["--script", folder.File("input.txt")]);
                break;
            case "scene not registered":
                args.AddRange(["--scene", "77"]);
                break;
            case "scene not registered, and no display":
                // Without a display raylib ends the process: the window must wait for the refusal.
                environment["DISPLAY"] = null;
                environment["WAYLAND_DISPLAY"] = null;
                args.AddRange(["--scene", "77"]);
                break;
            // DISPLAY and WAYLAND_DISPLAY choose the display on Linux only. Elsewhere clearing
            // them would not take the display away, so the row ends here and passes without a run.
            case "no display" when !OperatingSystem.IsLinux():
                return;
            case "no display":
                environment["DISPLAY"] = null;
                environment["WAYLAND_DISPLAY"] = null;
                break;
            case "replay cut short":
                // The start of a replay file: its magic word, format and game version, and nothing more.
                File.WriteAllBytes(folder.File("round.wsreplay"), [.. "WSRP"u8, 1, 0, 1, (byte)'1', 7, 7, 7]);
                args.AddRange(["--replay", folder.File("round.wsreplay")]);
                break;
        }

        var run = DesktopProcess.Run(timeout, environment, null, [.. args]);

        Assert.Equal(ExitCodes.BadCommandLine, run.ExitCode);
        // Dropping empty entries discards the piece after the final line break, so Single means
        // exactly one line of error text. A second warning, or a message broken over two lines,
        // fails here.
        var message = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(expected, message);
        // A stack trace has frames such as " at Wingshot.Desktop…", so this catches an exception
        // dumped on either stream even when the exit code is right.
        Assert.DoesNotContain(" at Wingshot", run.Output + run.Errors);
    }

    [Fact]
    public void TheScriptDeviceThatNeverEndsIsRefusedWithoutFillingMemory()
    {
        // The device exists on Unix-like systems only; elsewhere the test passes without a run. It
        // yields zero bytes without end and never a line break, so a reader that waits for the end
        // of the first line would grow until memory ran out.
        if (!File.Exists("/dev/zero"))
        {
            return;
        }

        using var folder = new TempFolder();

        var run = DesktopProcess.Run(timeout, "--data-dir", folder.Path, "--script", "/dev/zero");

        Assert.Equal(ExitCodes.BadCommandLine, run.ExitCode);
        Assert.Contains("zero:1: the line is longer than", run.Errors);
    }

    [Fact]
    public void EachRunStartsAFreshStampedLogNamingTheRunAndKeepsThePreviousOne()
    {
        using var folder = new TempFolder();

        // The seed plays no part in the refusal; it only marks which run wrote which log. The runs
        // must follow one another, as the second one turns the first one's log into the previous
        // log.
        DesktopProcess.Run(timeout, "--data-dir", folder.Path, "--scene", "77", "--seed", "1");
        DesktopProcess.Run(timeout, "--data-dir", folder.Path, "--scene", "77", "--seed", "2");

        var current = File.ReadAllLines(folder.File(RunLog.FileName));
        var previous = File.ReadAllLines(folder.File(RunLog.PreviousFileName));
        Assert.Contains("--seed 1", previous[0]);
        Assert.Contains("--seed 2", current[0]);
        Assert.DoesNotContain(current, line => line.Contains("--seed 1", StringComparison.Ordinal));
        // Doubled braces stand for single ones in an interpolated string, so {{4}} reaches the
        // regex as {4}. The version is escaped because its dots would otherwise match any
        // character.
        Assert.Matches($@"^\d{{4}}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{{3}}Z Wingshot {Regex.Escape(Version)} on .+, options: --data-dir ", current[0]);
        Assert.All(current.Concat(previous), line => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3}Z \S", line));
        Assert.Contains(current, line => line.EndsWith("--scene 77: no scene is registered under this build index.", StringComparison.Ordinal));
    }

    // The first line is written while the settings are still being read, so it leaves the window to a later line.
    [Theory]
    [InlineData("\"windowed\", \"windowWidth\": 800, \"windowHeight\": 600", "", "Window: 800x600 windowed, vsync on, frame rate cap 240")]
    [InlineData("\"fullscreen\", \"windowWidth\": 800, \"windowHeight\": 600", "", "Window: full screen at the monitor's resolution, vsync on, frame rate cap 240")]
    [InlineData("\"windowed\", \"windowWidth\": 800, \"windowHeight\": 600", "--windowed 1024x768", "Window: 1024x768 windowed, vsync on, frame rate cap 240")]
    [InlineData("\"windowed\", \"windowWidth\": 800, \"windowHeight\": 600", "--fullscreen", "Window: borderless over the whole monitor, vsync on, frame rate cap 240")]
    public void TheLogGivesTheWindowTheSettingsAndOptionsAskFor(string windowSettings, string windowOption, string expected)
    {
        using var folder = new TempFolder();
        // windowSettings is a piece of JSON that begins with the mode's value and carries on with
        // the width and height, so this one gap fills three properties.
        File.WriteAllText(folder.File(DesktopSettings.FileName), $"{{ \"version\": 2, \"windowMode\": {windowSettings} }}");
        // An empty option splits into no arguments at all rather than one empty argument, and
        // "--windowed 1024x768" into two.
        string[] args = ["--data-dir", folder.Path, "--scene", "77", .. windowOption.Split(' ', StringSplitOptions.RemoveEmptyEntries)];

        DesktopProcess.Run(timeout, args);

        var log = File.ReadAllLines(folder.File(RunLog.FileName));
        Assert.Single(log, line => line.EndsWith(" " + expected, StringComparison.Ordinal));
        // 1280x720 is the default window size: finding it would mean the log spoke before the
        // settings and options were applied. The second condition keeps the window out of the
        // first line's list.
        Assert.DoesNotContain(log, line => line.Contains("1280x720", StringComparison.Ordinal) || line.Contains(", window ", StringComparison.Ordinal));
    }

    [Fact]
    public void ASettingsValueThatFallsBackIsInTheLogAfterItsFirstLineAndOnTheConsoleOnce()
    {
        using var folder = new TempFolder();
        // The value is text where a number belongs, in a file that is otherwise valid JSON, so
        // just this setting falls back.
        File.WriteAllText(folder.File(DesktopSettings.FileName), "{ \"version\": 2, \"masterVolume\": \"loud\" }");

        var run = DesktopProcess.Run(timeout, "--data-dir", folder.Path, "--scene", "77");

        var log = File.ReadAllLines(folder.File(RunLog.FileName));
        Assert.Contains($"Wingshot {Version} on ", log[0]);
        // Single runs over the whole log, and its first line was just shown to be the program's
        // own, so the warning comes later and is not repeated.
        Assert.Single(log, line => line.Contains("masterVolume must be", StringComparison.Ordinal));
        Assert.Single(run.Output.Split('\n'), line => line.Contains("masterVolume must be", StringComparison.Ordinal));
    }

    [Fact]
    public void VersionPrintsTheInformationalVersionAndExitsZero()
    {
        var run = DesktopProcess.Run(timeout, "--version");

        Assert.Equal(ExitCodes.Success, run.ExitCode);
        Assert.Equal(Version, run.Output.Trim());
    }

    [Fact]
    public void ABadDataFileIsReportedOnce()
    {
        // The data file is damaged in a copy, because the built folder is shared with the other
        // tests that start the program.
        using var copy = new TempFolder();
        CopyFolder(DesktopProcess.BuiltFolder, copy.Path);
        File.WriteAllText(Path.Combine(copy.Path, "assets", "data", "guns.json"), "{ \"broken\": ");
        using var data = new TempFolder();

        var run = DesktopProcess.Run(timeout, new Dictionary<string, string?>(), copy.Path, "--data-dir", data.Path, "--frames", "1");

        Assert.Equal(ExitCodes.Failure, run.ExitCode);
        // Both streams are joined before counting, so the same report printed once on each would
        // count as two and fail.
        var all = (run.Output + run.Errors).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(all, line => line.Contains("guns.json", StringComparison.Ordinal));
    }

    /// <summary>
    /// Read from the program's own assembly, so the expected text follows the build and needs no
    /// change at a new version.
    /// </summary>
    private static string Version =>
        typeof(DesktopHost).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    private static void CopyFolder(string from, string to)
    {
        // Folders come first because File.Copy does not create them. Each target path is the
        // source path with from replaced by to, and a file already there makes the copy throw.
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(directory.Replace(from, to, StringComparison.Ordinal));
        }

        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal));
        }
    }
}
