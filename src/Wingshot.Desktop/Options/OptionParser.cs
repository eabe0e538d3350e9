/*
 * Turns the program's arguments into one of three outcomes: options to run with, error text, or a
 * parse result to invoke. Parse asks PlainCommandLine first and builds the System.CommandLine
 * definitions in ParseFully when that returns null. There the custom parsers judge single values
 * and the validators judge finished values and combinations; errors are checked before the chosen
 * action, and options are built last. The small readers near the end are shared with
 * PlainCommandLine, so both routes accept the same spelling of a value. No state is kept between
 * calls.
 */
using System;
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Runtime.CompilerServices;
using Wingshot.Tools;

namespace Wingshot.Desktop.Options;

/// <summary>The command line: definitions, validation and the resulting <see cref="DesktopOptions"/>.</summary>
internal static class OptionParser
{
    /// <summary>
    /// Inclusive upper limit for each single count in --bench-birds, not for their sum; ParseCounts
    /// also prints it in its error message.
    /// </summary>
    public const int MaxBenchBirds = 2000;

    /// <summary>What a parse produced: options to run with, help to print, or errors to report.</summary>
    internal sealed record Outcome(DesktopOptions? Options, string? Errors, ParseResult? Result)
    {
        /// <summary>The user asked for help, the version or a designer command: invoke it and exit with its code.</summary>
        public bool IsInformational => Options is null && Errors is null;
    }

    /// <summary>Reads the command line: a plain one directly, any other with the full parser.</summary>
    public static Outcome Parse(string[] args) =>
        PlainCommandLine.TryRead(args) is { } plain ? new Outcome(plain, null, null) : ParseFully(args);

    /// <summary>Reads the command line with every definition, validation and message of the full parser.</summary>
    public static Outcome ParseFully(string[] args)
    {
        // Nullable, so that an absent option can be told from one that names the default size; the
        // Windowed flag depends on that difference.
        var windowed = new Option<(int Width, int Height)?>("--windowed")
        {
            // The default size is written out in this text, so it must be edited together with the
            // constants in DesktopOptions.
            Description = "Open a window of this size, as WIDTHxHEIGHT (default 1280x720).",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Fill the screen (F11 toggles while running)." };
        var language = new Option<string?>("--lang") { Description = "Language of the game instead of the system's.", HelpName = "ar|en", CustomParser = ParseLanguage };
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for preferences and the log instead of the per-user one.", HelpName = "PATH" };
        dataDir.Validators.Add(result =>
        {
            // Null, empty and blank values are all refused; whether the folder exists is not
            // checked here.
            if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string?>()))
            {
                result.AddError("--data-dir needs the path of a folder, not an empty text.");
            }
        });
        // A minimum of int.MinValue switches the range check off, so negative seeds are accepted.
        var seed = WholeNumber(new Option<int?>("--seed") { Description = "Seed of the game's random numbers.", HelpName = "N" }, int.MinValue);
        // PlainCommandLine repeats this minimum of 1, and the minimum of 0 for --scene, in its own
        // patterns; change both places together or the two routes will disagree.
        var frames = WholeNumber(new Option<int?>("--frames") { Description = "Run this many frames, then exit with code 0.", HelpName = "N" }, 1);
        var screenshot = new Option<string?>("--screenshot") { Description = "Write a PNG of the last frame to this path.", HelpName = "PATH" };
        screenshot.Validators.Add(result =>
        {
            var path = result.GetValueOrDefault<string?>();
            // A null path passes, so the extension is judged just when there is a value to judge.
            if (path is not null && !IsPngPath(path))
            {
                result.AddError($"--screenshot needs a .png path, not \"{path}\".");
            }
        });
        var script = ExistingFile(new Option<string?>("--script") { Description = "Play timed input events from this file instead of the mouse, keyboard and gamepad.", HelpName = "FILE" });
        var replay = ExistingFile(new Option<string?>("--replay") { Description = "Watch a recorded round (Space pauses, 1, 2 and 4 set the speed, Escape leaves).", HelpName = "FILE" });
        // Stays null when absent and becomes 0 further down, while the combination checks still
        // notice an explicit \"--scene 0\".
        var scene = WholeNumber(new Option<int?>("--scene") { Description = "Start in the scene with this build index instead of 0 (past the boot scene, which sets up the ad service).", HelpName = "INDEX" }, 0);
        var bench = new Option<bool>("--bench") { Description = "Measure the renderer against a bare raylib loop and print the table." };
        var benchBirds = new Option<int[]?>("--bench-birds")
        {
            Description = "Bird counts for --bench, comma-separated (default 5,50,200).",
            HelpName = "N,N,...",
            CustomParser = ParseCounts,
        };
        var noInstancing = new Option<bool>("--no-instancing") { Description = "Developer: draw every mesh on its own instead of repeated ones in one call (a reference picture)." };
        var step = new Option<float?>("--step") { Description = "Advance every frame by this many seconds instead of the real frame time (reproducible demos).", HelpName = "SECONDS", CustomParser = ParseStep };
        var selectGun = WholeNumber(new Option<int?>("--select-gun") { Description = "Developer: store this gun as the equipped one before starting.", HelpName = "ID" }, 0);

        var root = new RootCommand("Wingshot: a first-person bird-shooting game.")
        {
            windowed, fullscreen, language, dataDir, seed, frames, screenshot, script, replay, scene, step, bench, benchBirds, noInstancing, selectGun,
        };
        // This must come before root.Parse, which can recognise just the commands already added.
        // The first argument decides, so a command name placed after a game option is not
        // registered and is reported as an error.
        if (NamesACommand(args))
        {
            AddDesignerCommands(root);
        }

        // With subcommands beside it the game needs an action of its own; it runs from the returned options.
        root.SetAction(_ => 0);

        // Combination rules live on the root because they need several options at once. Value
        // options are tested by presence with GetResult, flags mostly by value, so \"--windowed
        // 800x600 --fullscreen false\" is accepted.
        root.Validators.Add(result =>
        {
            if (result.GetValue(fullscreen) && result.GetResult(windowed) is not null)
            {
                result.AddError("--windowed and --fullscreen cannot be used together.");
            }

            // The ?? chain gives the first of these options that was supplied, or null when none
            // was, so one test covers the whole group. --seed is not in it and may accompany
            // --bench.
            if (result.GetValue(bench) && (result.GetResult(scene) ?? result.GetResult(script) ?? result.GetResult(screenshot) ?? result.GetResult(frames)) is not null)
            {
                result.AddError("--bench runs its own scene: it cannot be combined with --scene, --script, --screenshot or --frames.");
            }

            // --frames and --screenshot are left out of this chain, so a replay can still be
            // stopped after a number of frames and captured.
            if (result.GetResult(replay) is not null && (result.GetResult(bench) ?? result.GetResult(scene) ?? result.GetResult(script) ?? result.GetResult(step) ?? result.GetResult(selectGun)) is not null)
            {
                result.AddError("--replay plays the recorded round with its own input, scene and frame times: it cannot be combined with --bench, --scene, --script, --step or --select-gun.");
            }

            if (!result.GetValue(bench) && result.GetResult(benchBirds) is not null)
            {
                result.AddError("--bench-birds only applies to --bench.");
            }
        });

        var parsed = root.Parse(args);
        // Errors are handled before any value is read, since a custom parser returns null after
        // reporting one. Distinct keeps identical messages from being printed twice.
        if (parsed.Errors.Count > 0)
        {
            return new Outcome(null, string.Join(Environment.NewLine, parsed.Errors.Select(e => e.Message).Distinct()), parsed);
        }

        // Another action than the root's means that help, the version or a designer command was
        // selected. Leaving both options and errors null makes IsInformational true and tells the
        // caller to invoke the result.
        if (parsed.Action != root.Action)
        {
            return new Outcome(null, null, parsed);
        }

        // Null without --windowed: the size falls back to 1280x720 and Windowed stays false,
        // whereas \"--windowed 1280x720\" gives the same size with Windowed true.
        var size = parsed.GetValue(windowed);
        // Absent nullable options stay null, except the scene, which becomes 0. Absent bird counts
        // take the shared default list rather than a new array, because record equality compares
        // that list by reference.
        var options = new DesktopOptions
        {
            Width = size?.Width ?? DesktopOptions.DefaultWidth,
            Height = size?.Height ?? DesktopOptions.DefaultHeight,
            Windowed = size is not null,
            Fullscreen = parsed.GetValue(fullscreen),
            Language = parsed.GetValue(language),
            DataDirectory = parsed.GetValue(dataDir),
            Seed = parsed.GetValue(seed),
            Frames = parsed.GetValue(frames),
            ScreenshotPath = parsed.GetValue(screenshot),
            ScriptPath = parsed.GetValue(script),
            ReplayPath = parsed.GetValue(replay),
            Scene = parsed.GetValue(scene) ?? 0,
            FrameStep = parsed.GetValue(step),
            Bench = parsed.GetValue(bench),
            BenchBirds = parsed.GetResult(benchBirds) is null ? DesktopOptions.DefaultBenchBirds : parsed.GetValue(benchBirds)!,
            SelectGun = parsed.GetValue(selectGun),
            NoInstancing = parsed.GetValue(noInstancing),
        };
        return new Outcome(options, null, parsed);
    }

    /// <summary>
    /// Whether the command line may run or describe a designer command: it starts with a word
    /// rather than an option (a command's name, or a stray word the parser should report), or it
    /// asks for help, which lists them. The game's own options never need them.
    /// </summary>
    internal static bool NamesACommand(string[] args) =>
        (args.Length > 0 && !args[0].StartsWith('-')) || args.Any(a => a is "--help" or "-h" or "-?" or "/h" or "/?");

    // The designer tools and their libraries load only when this runs, not every time the game starts.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void AddDesignerCommands(RootCommand root)
    {
        foreach (var command in DesignerCommands.All())
        {
            root.Subcommands.Add(command);
        }
    }

    /// <summary>
    /// Adds the check to the given option and returns that same instance, so the call can wrap the
    /// definition.
    /// </summary>
    private static Option<string?> ExistingFile(Option<string?> option)
    {
        option.Validators.Add(result =>
        {
            var path = result.GetValueOrDefault<string?>();
            // Folders are tested first because File.Exists is also false for them, which would
            // give the misleading message that the path does not exist.
            if (path is not null && Directory.Exists(path))
            {
                result.AddError($"{option.Name}: \"{path}\" is a folder, not a file.");
            }
            else if (path is not null && !File.Exists(path))
            {
                result.AddError($"{option.Name}: the file \"{path}\" does not exist.");
            }
        });
        return option;
    }

    // Each value gets a parser of its own, so a bad one is described in words rather than by the .NET type it failed to become.
    private static Option<int?> WholeNumber(Option<int?> option, int minimum)
    {
        option.CustomParser = result =>
        {
            var text = Token(result);
            // Text that is no int ends here, including 1.5 and 3000000000, which overflows. For
            // --frames, 0 passes this step and fails the minimum below, so the user reads which
            // rule was broken.
            if (WholeNumberOf(text) is not { } value)
            {
                result.AddError($"{option.Name} needs a whole number, not \"{text}\".");
                return null;
            }

            if (value < minimum)
            {
                result.AddError($"{option.Name} must be at least {minimum}, not {value}.");
                return null;
            }

            return value;
        };
        return option;
    }

    private static int[]? ParseCounts(ArgumentResult result)
    {
        // Several tokens, as in \"5 50\", count as empty text, which splits into one empty part
        // and fails in the loop.
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;
        var parts = text.Split(',');
        var counts = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            // NumberStyles.None allows digits alone, so \"5,,50\", \"5, 50\" and \"-5\" are
            // refused, as are 0 and 2001. One bad part rejects the whole list; order and
            // duplicates are kept.
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out counts[i]) || counts[i] is < 1 or > MaxBenchBirds)
            {
                result.AddError($"--bench-birds needs counts from 1 to {MaxBenchBirds} separated by commas, such as 5,50,200, not \"{text}\".");
                return null;
            }
        }

        return counts;
    }

    private static float? ParseStep(ArgumentResult result)
    {
        var text = Token(result);
        // The invariant culture makes the point the decimal separator on every system, so 0.0167
        // is read alike everywhere and \"0,0167\" is refused.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
        {
            result.AddError($"--step needs a number of seconds such as 0.0167, not \"{text}\".");
            return null;
        }

        // Written as a negated range so that NaN, which the parse above accepts and which fails
        // every comparison, is refused too.
        if (value is not (> 0f and <= 0.1f))
        {
            result.AddError($"--step must be above 0 and at most 0.1 seconds, not {text}.");
            return null;
        }

        return value;
    }

    private static string? ParseLanguage(ArgumentResult result)
    {
        var text = Token(result);
        if (LanguageOf(text) is { } code)
        {
            return code;
        }

        result.AddError($"--lang needs ar or en, not \"{text}\".");
        return null;
    }

    /// <summary>
    /// With no single token the result is empty text, which each reader refuses, so the caller
    /// reports its own message instead of indexing a missing token.
    /// </summary>
    private static string Token(ArgumentResult result) => result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;

    private static (int Width, int Height)? ParseSize(ArgumentResult result)
    {
        var text = Token(result);
        // Shape and range are separate steps with separate messages: \"big\" fails here, while
        // \"100x100\" is well formed and fails the range check.
        if (SizeOf(text) is { } size)
        {
            if (IsWindowSize(size))
            {
                return size;
            }

            result.AddError($"--windowed {text}: the size must be from 320x200 to 16384x16384.");
            return null;
        }

        result.AddError($"--windowed needs WIDTHxHEIGHT such as 1280x720, not \"{text}\".");
        return null;
    }

    // The readings of single values, shared with the plain command line's reader.
    internal static int? WholeNumberOf(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>
    /// Returns the lower-case form, so \"EN\" is stored as \"en\" and later code needs no case
    /// handling.
    /// </summary>
    internal static string? LanguageOf(string text) => text.ToLowerInvariant() is "ar" or "en" ? text.ToLowerInvariant() : null;

    internal static bool IsPngPath(string path) => path.EndsWith(".png", StringComparison.OrdinalIgnoreCase);

    /// <summary>WIDTHxHEIGHT as written, whatever the numbers.</summary>
    internal static (int Width, int Height)? SizeOf(string text)
    {
        // Exactly two parts of plain digits are needed: \"1280X720\" gives (1280, 720), while
        // \"1280x\", \"1x2x3\" and \"-1x5\" give null. \"0x0\" passes here and is left to
        // IsWindowSize.
        var parts = text.Split('x', 'X');
        return parts.Length == 2 &&
            int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width) &&
            int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
                ? (width, height)
                : null;
    }

    /// <summary>
    /// Both ends are inclusive, and ParseSize repeats these limits in its message, so change them
    /// together.
    /// </summary>
    internal static bool IsWindowSize((int Width, int Height) size) => size.Width is >= 320 and <= 16384 && size.Height is >= 200 and <= 16384;
}
