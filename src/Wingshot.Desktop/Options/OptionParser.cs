using System;
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.IO;
using System.Linq;

namespace Wingshot.Desktop.Options;

/// <summary>The command line: definitions, validation and the resulting <see cref="DesktopOptions"/>.</summary>
internal static class OptionParser
{
    public const int MaxBenchBirds = 2000;

    /// <summary>What a parse produced: options to run with, help to print, or errors to report.</summary>
    internal sealed record Outcome(DesktopOptions? Options, string? Errors, ParseResult Result)
    {
        /// <summary>The user asked for help or the version: print it and exit 0.</summary>
        public bool IsInformational => Options is null && Errors is null;
    }

    public static Outcome Parse(string[] args)
    {
        var windowed = new Option<(int Width, int Height)?>("--windowed")
        {
            Description = "Open a window of this size, as WIDTHxHEIGHT (default 1280x720).",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Fill the screen (F11 toggles while running)." };
        var language = new Option<string?>("--lang") { Description = "Language of the game instead of the system's.", HelpName = "ar|en" };
        language.AcceptOnlyFromAmong("ar", "en");
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for preferences and the log instead of the per-user one.", HelpName = "PATH" };
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's random numbers.", HelpName = "N" };
        var frames = Positive(new Option<int?>("--frames") { Description = "Run this many frames, then exit with code 0.", HelpName = "N" }, 1);
        var screenshot = new Option<string?>("--screenshot") { Description = "Write a PNG of the last frame to this path.", HelpName = "PATH" };
        screenshot.Validators.Add(result =>
        {
            var path = result.GetValueOrDefault<string?>();
            if (path is not null && !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                result.AddError($"--screenshot needs a .png path, not \"{path}\".");
            }
        });
        var script = new Option<string?>("--script") { Description = "Play timed input events from this file instead of the mouse and keyboard.", HelpName = "FILE" };
        script.Validators.Add(result =>
        {
            var path = result.GetValueOrDefault<string?>();
            if (path is not null && !File.Exists(path))
            {
                result.AddError($"--script: the file \"{path}\" does not exist.");
            }
        });
        var scene = Positive(new Option<int?>("--scene") { Description = "Start in the scene with this build index instead of 0.", HelpName = "INDEX" }, 0);
        var bench = new Option<bool>("--bench") { Description = "Measure the renderer against a bare raylib loop and print the table." };
        var benchBirds = new Option<int[]?>("--bench-birds")
        {
            Description = "Bird counts for --bench, comma-separated (default 5,50,200).",
            HelpName = "N,N,...",
            CustomParser = ParseCounts,
        };
        var noInstancing = new Option<bool>("--no-instancing") { Description = "Developer: draw every mesh on its own instead of repeated ones in one call (a reference picture)." };
        var step = new Option<float?>("--step") { Description = "Advance every frame by this many seconds instead of the real frame time (reproducible demos).", HelpName = "SECONDS" };
        step.Validators.Add(result =>
        {
            if (result.Tokens.Count == 1 && float.TryParse(result.Tokens[0].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value is not (> 0f and <= 0.1f))
            {
                result.AddError($"--step must be above 0 and at most 0.1 seconds, not {result.Tokens[0].Value}.");
            }
        });
        var selectGun = Positive(new Option<int?>("--select-gun") { Description = "Developer: store this gun as the equipped one before starting.", HelpName = "ID" }, 0);

        var root = new RootCommand("Wingshot: a first-person bird-shooting game.")
        {
            windowed, fullscreen, language, dataDir, seed, frames, screenshot, script, scene, step, bench, benchBirds, noInstancing, selectGun,
        };
        root.Validators.Add(result =>
        {
            if (result.GetValue(fullscreen) && result.GetResult(windowed) is not null)
            {
                result.AddError("--windowed and --fullscreen cannot be used together.");
            }

            if (result.GetValue(bench) && (result.GetResult(scene) ?? result.GetResult(script) ?? result.GetResult(screenshot) ?? result.GetResult(frames)) is not null)
            {
                result.AddError("--bench runs its own scene: it cannot be combined with --scene, --script, --screenshot or --frames.");
            }

            if (!result.GetValue(bench) && result.GetResult(benchBirds) is not null)
            {
                result.AddError("--bench-birds only applies to --bench.");
            }
        });

        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            return new Outcome(null, string.Join(Environment.NewLine, parsed.Errors.Select(e => e.Message).Distinct()), parsed);
        }

        if (parsed.Action is not null)
        {
            return new Outcome(null, null, parsed);
        }

        var size = parsed.GetValue(windowed);
        var options = new DesktopOptions
        {
            Width = size?.Width ?? DesktopOptions.DefaultWidth,
            Height = size?.Height ?? DesktopOptions.DefaultHeight,
            Fullscreen = parsed.GetValue(fullscreen),
            Language = parsed.GetValue(language),
            DataDirectory = parsed.GetValue(dataDir),
            Seed = parsed.GetValue(seed),
            Frames = parsed.GetValue(frames),
            ScreenshotPath = parsed.GetValue(screenshot),
            ScriptPath = parsed.GetValue(script),
            Scene = parsed.GetValue(scene) ?? 0,
            FrameStep = parsed.GetValue(step),
            Bench = parsed.GetValue(bench),
            BenchBirds = parsed.GetResult(benchBirds) is null ? DesktopOptions.DefaultBenchBirds : parsed.GetValue(benchBirds)!,
            SelectGun = parsed.GetValue(selectGun),
            NoInstancing = parsed.GetValue(noInstancing),
        };
        return new Outcome(options, null, parsed);
    }

    private static Option<int?> Positive(Option<int?> option, int minimum)
    {
        // The value is read from the token: a token that is not a number already carries the parser's own error.
        option.Validators.Add(result =>
        {
            if (result.Tokens.Count == 1 && int.TryParse(result.Tokens[0].Value, CultureInfo.InvariantCulture, out var value) && value < minimum)
            {
                result.AddError($"{option.Name} must be at least {minimum}, not {value}.");
            }
        });
        return option;
    }

    private static int[]? ParseCounts(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;
        var parts = text.Split(',');
        var counts = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out counts[i]) || counts[i] is < 1 or > MaxBenchBirds)
            {
                result.AddError($"--bench-birds needs counts from 1 to {MaxBenchBirds} separated by commas, such as 5,50,200, not \"{text}\".");
                return null;
            }
        }

        return counts;
    }

    private static (int Width, int Height)? ParseSize(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 &&
            int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width) &&
            int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            if (width is >= 320 and <= 16384 && height is >= 200 and <= 16384)
            {
                return (width, height);
            }

            result.AddError($"--windowed {text}: the size must be from 320x200 to 16384x16384.");
            return null;
        }

        result.AddError($"--windowed needs WIDTHxHEIGHT such as 1280x720, not \"{text}\".");
        return null;
    }
}
