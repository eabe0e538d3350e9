/*
 * Runs the program with real command lines and checks its exit code and help text. Each exit-code
 * row builds a fresh data folder holding one spoiled gun record, swaps the placeholder arguments
 * for paths in that folder, then hands the result to DesktopProcess.Run. The help rows need no
 * data and pass their arguments through unchanged.
 */
using System;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using Wingshot.Game.Data;
using Wingshot.Tests.Desktop;
using Xunit;
using Wingshot.Tests.Game.Data;

namespace Wingshot.Tests.Tools;

/// <summary>The exit codes of the real program: 0 clean, 1 errors in the data, 2 a command line it refuses.</summary>
public sealed class DesignerCommandExitCodeTests
{
    /// <summary>
    /// Attribute arguments must be compile-time constants, while the fixture's paths exist only at
    /// run time, so the rows carry these marks. Each must differ from the others and from any real
    /// argument.
    /// </summary>
    private const string Broken = "{broken}";
    private const string Missing = "{missing}";
    private const string FileNotFolder = "{file}";
    private const string UnderAFile = "{under a file}";

    [Theory]
    [InlineData(0, "check-data")]
    [InlineData(1, "check-data", Broken)]
    [InlineData(2, "check-data", Missing)]
    [InlineData(2, "check-data", "--format", "xml")]
    [InlineData(2, "simulate", "--runs", "0")]
    [InlineData(2, "simulate", "--runs", "2147483647")]
    [InlineData(2, "simulate", "--skill", "godlike")]
    [InlineData(2, "simulate", "--levels", "3-1")]
    [InlineData(2, "simulate", "--reaction", "0.3")]
    [InlineData(2, "simulate", "--data", Missing)]
    [InlineData(2, "simulate", "--levels", "16")]
    [InlineData(2, "simulate", "--gun", "5")]
    [InlineData(1, "simulate", "--data", Broken)]
    [InlineData(2, "simulate", "--out", FileNotFolder)]
    [InlineData(2, "simulate", "--levels", "1", "--runs", "1", "--out", UnderAFile)]
    public void ExitCodeTellsCleanFromBrokenFromRefused(int expected, params string[] args)
    {
        using var fixture = new DataFixture();
        // A zero reload time is the data error behind the rows that expect 1; the default data
        // folder, used by the first row, is untouched.
        fixture.Record(DataFiles.Guns, 1)["reloadDuration"] = 0;
        fixture.Write();
        // Only a whole argument is matched, so a mark embedded in a longer argument would reach
        // the program as written.
        var resolved = args
            .Select(arg => arg switch
            {
                Broken => fixture.Folder,
                Missing => Path.Combine(fixture.Folder, "no-such-folder"),
                FileNotFolder => fixture.SettingsPath,
                UnderAFile => Path.Combine(fixture.SettingsPath, "simulation"),
                _ => arg,
            })
            .ToArray();

        var (code, output, errors) = DesktopProcess.Run(TimeSpan.FromSeconds(60), resolved);

        // The message carries both output streams, since the exit code alone would not tell why
        // the child process ended that way.
        Assert.True(expected == code, $"Exit {code}, not {expected}.\n{output}\n{errors}");
    }

    [Theory]
    [InlineData("check-data", "--help")]
    [InlineData("simulate", "--help")]
    [InlineData("novice: reaction 0.7 s, turn 90°/s, aim error 2.5°", "simulate", "--help")]
    [InlineData("--format", "check-data", "--help")]
    public void HelpListsTheCommandsAndTheSkillProfiles(string expected, params string[] args)
    {
        var (code, output, _) = DesktopProcess.Run(TimeSpan.FromSeconds(60), args);

        // Help wraps its descriptions to the terminal's width.
        Assert.Equal(0, code);
        // Each run of whitespace becomes one space, so a profile broken after "turn" still matches
        // "turn 90°/s". Expected texts must therefore use single spaces.
        Assert.Contains(expected, Regex.Replace(output, @"\s+", " "), StringComparison.Ordinal);
    }
}
