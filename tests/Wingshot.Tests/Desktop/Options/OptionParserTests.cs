/*
 * Checks how command-line arguments become DesktopOptions, and which error text comes back when
 * they do not. Most tests call OptionParser.Parse and look at its outcome, which has Options on
 * success and Errors on bad input. Others cover PlainCommandLine.TryRead, which reads simple
 * command lines and returns null for the rest, and must agree with OptionParser.ParseFully
 * whenever it does answer. The last tests cover NamesACommand, which tells whether the arguments
 * need the designer commands, and the help text that lists them.
 */
using Wingshot.Desktop.Options;
using Xunit;

namespace Wingshot.Tests.Desktop.Options;

public class OptionParserTests
{
    [Fact]
    public void NoOptionsRunTheDefaultWindowedGame()
    {
        var options = OptionParser.Parse([]).Options!;

        Assert.Equal(new DesktopOptions(), options);
        Assert.Equal((1280, 720), (options.Width, options.Height));
    }

    [Fact]
    public void ReadsEveryOption()
    {
        // The script has to be a real file, since a path that does not exist is refused. The
        // finally block deletes it even when an assertion fails.
        var script = System.IO.Path.GetTempFileName();
        try
        {
            // Options that exclude one another cannot join this list: --fullscreen conflicts with
            // --windowed, --bench with --frames, and --replay with --scene and --script.
            var options = OptionParser.Parse(
            [
                "--windowed", "1600x900", "--lang", "ar", "--data-dir", "/tmp/x", "--seed", "42", "--frames", "90",
                "--screenshot", "shot.png", "--script", script, "--scene", "2", "--select-gun", "3", "--step", "0.05",
                "--no-instancing",
            ]).Options!;

            Assert.Equal(
                new DesktopOptions
                {
                    Width = 1600,
                    Height = 900,
                    Windowed = true,
                    Language = "ar",
                    DataDirectory = "/tmp/x",
                    Seed = 42,
                    Frames = 90,
                    ScreenshotPath = "shot.png",
                    ScriptPath = script,
                    Scene = 2,
                    SelectGun = 3,
                    FrameStep = 0.05f,
                    NoInstancing = true,
                },
                options);
        }
        finally
        {
            System.IO.File.Delete(script);
        }
    }

    [Fact]
    public void ReadsTheBenchBirdCountsInOrder()
    {
        var options = OptionParser.Parse(["--bench", "--bench-birds", "200,5,50"]).Options!;

        // The counts are deliberately unsorted, so sorting them, or dropping one, would fail here.
        Assert.Equal([200, 5, 50], options.BenchBirds);
    }

    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("--bench", "--seed", "7")]
    public void AcceptsFlags(params string[] args)
    {
        Assert.NotNull(OptionParser.Parse(args).Options);
    }

    /// <summary>
    /// The expected text is only a fragment of the message. The rows cover both sides of a range
    /// (--step 0 and 0.5, with 0.1 as the highest value), a number too large for an int
    /// (99999999999), an empty entry in a list ("5,,50") and options that are valid alone but not
    /// together.
    /// </summary>
    [Theory]
    [InlineData("--windowed 1280", "WIDTHxHEIGHT")]
    [InlineData("--windowed 10x10", "320x200")]
    [InlineData("--windowed axb", "WIDTHxHEIGHT")]
    [InlineData("--lang fr", "fr")]
    [InlineData("--frames 0", "--frames must be at least 1")]
    [InlineData("--frames many", "many")]
    [InlineData("--scene -1", "--scene must be at least 0")]
    [InlineData("--select-gun -2", "--select-gun must be at least 0")]
    [InlineData("--screenshot shot.jpg", ".png")]
    [InlineData("--script /no/such/file.txt", "does not exist")]
    [InlineData("--script .", "is a folder, not a file")]
    [InlineData("--replay /no/such/round.wsreplay", "--replay: the file \"/no/such/round.wsreplay\" does not exist")]
    [InlineData("--replay .", "--replay: \".\" is a folder, not a file")]
    [InlineData("--replay round.wsreplay --scene 2", "--replay plays the recorded round with its own input")]
    [InlineData("--replay round.wsreplay --script input.txt", "cannot be combined with --bench, --scene, --script")]
    [InlineData("--windowed 800x600 --fullscreen", "cannot be used together")]
    [InlineData("--bench --frames 10", "--bench runs its own scene")]
    [InlineData("--bench --bench-birds 5,,50", "--bench-birds needs counts")]
    [InlineData("--bench --bench-birds 0", "--bench-birds needs counts")]
    [InlineData("--bench-birds 5", "only applies to --bench")]
    [InlineData("--step 0", "--step must be above 0")]
    [InlineData("--step 0.5", "at most 0.1")]
    [InlineData("--jump", "--jump")]
    [InlineData("--step abc", "--step needs a number of seconds")]
    [InlineData("--seed x", "--seed needs a whole number, not \"x\"")]
    [InlineData("--frames 1.5", "--frames needs a whole number")]
    [InlineData("--scene two", "--scene needs a whole number")]
    [InlineData("--select-gun 99999999999", "--select-gun needs a whole number")]
    [InlineData("--lang ARA", "--lang needs ar or en, not \"ARA\"")]
    public void RejectsBadOptionsWithAMessageNamingThem(string commandLine, string expected)
    {
        // Splitting at single spaces means that no argument in these rows can contain a space;
        // values that are empty or blank have a test of their own.
        var outcome = OptionParser.Parse(commandLine.Split(' '));

        Assert.Null(outcome.Options);
        Assert.NotNull(outcome.Errors);
        Assert.Contains(expected, outcome.Errors);
        // A .NET type name in the text would mean that a raw exception had reached the player
        // instead of a written message.
        Assert.DoesNotContain("System.", outcome.Errors);
    }

    /// <summary>
    /// False means only that the quick reader declines, not that the arguments are wrong: "--step
    /// 0.05" and "--help" are accepted by the full parser. Repeated options, the "--frames=1" form,
    /// "@" values, missing values and out-of-range values are left to it too. The first row passes
    /// no arguments, which still counts as plain.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(true, "--frames", "1", "--data-dir", "/tmp/d")]
    [InlineData(true, "--windowed", "1600x900", "--lang", "AR", "--seed", "+7", "--scene", "2", "--screenshot", "a.PNG", "--no-instancing")]
    [InlineData(true, "--fullscreen", "--seed", "2147483647")]
    [InlineData(false, "--frames", "1", "--frames", "2")]
    [InlineData(false, "--seed", "-5")]
    [InlineData(false, "--frames=1")]
    [InlineData(false, "--data-dir", "@folders.rsp")]
    [InlineData(false, "--data-dir")]
    [InlineData(false, "--data-dir", " ")]
    [InlineData(false, "--windowed", "800x600", "--fullscreen")]
    [InlineData(false, "--windowed", "10x10")]
    [InlineData(false, "--frames", "0")]
    [InlineData(false, "--lang", "fr")]
    [InlineData(false, "--screenshot", "a.jpg")]
    [InlineData(false, "--step", "0.05")]
    [InlineData(false, "--help")]
    [InlineData(false, "levels")]
    public void APlainCommandLineIsReadAsTheFullParserReadsItAndAnyOtherIsLeftToIt(bool plain, params string[] args)
    {
        var read = PlainCommandLine.TryRead(args);

        Assert.Equal(plain, read is not null);
        if (read is not null)
        {
            // Comparing with ParseFully rather than with fixed values keeps the two readers in
            // step: a default or conversion changed in just one of them fails here, for example if
            // "AR" or "+7" were read differently.
            Assert.Equal(OptionParser.ParseFully(args).Options, read);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void AnEmptyDataFolderIsRefusedRatherThanTakenForTheDefault(string path)
    {
        // The arguments are passed as an array because splitting a command line at spaces could
        // not produce a value made of blanks.
        var outcome = OptionParser.Parse(["--data-dir", path]);

        Assert.Null(outcome.Options);
        Assert.Contains("--data-dir needs the path of a folder", outcome.Errors);
    }

    [Theory]
    [InlineData("AR", "ar")]
    [InlineData("En", "en")]
    [InlineData("ar", "ar")]
    public void TheLanguageIsReadInAnyCase(string given, string language)
    {
        // The result is lower case whatever was typed, so code that uses Language can compare it
        // with "ar" or "en" directly.
        Assert.Equal(language, OptionParser.Parse(["--lang", given]).Options!.Language);
    }

    [Fact]
    public void HelpIsInformational()
    {
        var outcome = OptionParser.Parse(["--help"]);

        Assert.True(outcome.IsInformational);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("--frames 3 --lang en", false)]
    [InlineData("--bench --bench-birds 5,50", false)]
    [InlineData("check-data", true)]
    [InlineData("simulate --levels 1", true)]
    [InlineData("--help", true)]
    [InlineData("--lang en -?", true)]
    public void OnlyACommandOrHelpBuildsTheDesignerCommands(string commandLine, bool needed)
    {
        // Without RemoveEmptyEntries the empty row would become one empty argument instead of no
        // arguments.
        var args = commandLine.Split(' ', System.StringSplitOptions.RemoveEmptyEntries);

        Assert.Equal(needed, OptionParser.NamesACommand(args));
    }

    [Fact]
    public void HelpStillListsTheDesignerCommands()
    {
        // Complements the test above: --help must count as needing the commands, or they would be
        // missing from the list printed here.
        var (code, text) = Wingshot.Tests.Tools.ToolCommand.Run("--help");

        Assert.Equal(0, code);
        Assert.Contains("check-data", text, System.StringComparison.Ordinal);
        Assert.Contains("simulate", text, System.StringComparison.Ordinal);
    }
}
