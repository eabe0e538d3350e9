using System;
using System.Collections.Generic;

namespace Wingshot.Desktop.Options;

/// <summary>
/// The usual command lines, read without building the full parser (a few milliseconds of every
/// start): none, or the plain options each given once with a value that is valid as it stands.
/// Anything else (help, a command, a repeated or unknown option, a value the full parser might read
/// another way or would refuse) is left to <see cref="OptionParser"/>, so every message and exit code
/// stays the full parser's own.
/// </summary>
internal static class PlainCommandLine
{
    /// <summary>The options of a plain command line, or none when the full parser must read it.</summary>
    public static DesktopOptions? TryRead(string[] args)
    {
        var options = new DesktopOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Length; i++)
        {
            var name = args[i];
            if (!seen.Add(name))
            {
                return null;
            }

            if (name is "--fullscreen" or "--no-instancing")
            {
                options = name == "--fullscreen" ? options with { Fullscreen = true } : options with { NoInstancing = true };
                continue;
            }

            // A value that looks like an option or a response file means something else to the full parser.
            if (i + 1 == args.Length || args[i + 1] is not { Length: > 0 } value || value[0] is '-' or '@')
            {
                return null;
            }

            i++;
            DesktopOptions? read = name switch
            {
                "--data-dir" when !string.IsNullOrWhiteSpace(value) => options with { DataDirectory = value },
                "--frames" when OptionParser.WholeNumberOf(value) is >= 1 and var frames => options with { Frames = frames },
                "--seed" when OptionParser.WholeNumberOf(value) is { } seed => options with { Seed = seed },
                "--scene" when OptionParser.WholeNumberOf(value) is >= 0 and var scene => options with { Scene = scene },
                "--lang" when OptionParser.LanguageOf(value) is { } language => options with { Language = language },
                "--screenshot" when OptionParser.IsPngPath(value) => options with { ScreenshotPath = value },
                "--windowed" when OptionParser.SizeOf(value) is { } size && OptionParser.IsWindowSize(size) =>
                    options with { Width = size.Width, Height = size.Height, Windowed = true },
                _ => null,
            };
            if (read is null)
            {
                return null;
            }

            options = read;
        }

        return options.Fullscreen && options.Windowed ? null : options;
    }
}
