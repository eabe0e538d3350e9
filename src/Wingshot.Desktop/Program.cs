/*
 * Starts the program from the parsed command line: errors go to standard error with a failure
 * code, options run the game, and anything else is invoked for its exit code.
 */
using System;
using Wingshot.Desktop.Hosting;
using Wingshot.Desktop.Options;

namespace Wingshot.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var outcome = OptionParser.Parse(args);
        if (outcome.Errors is { } errors)
        {
            Console.Error.WriteLine(errors);
            Console.Error.WriteLine("Run with --help to see the options.");
            return ExitCodes.BadCommandLine;
        }

        return outcome.Options is { } options ? DesktopHost.Run(options, args) : outcome.Result!.Invoke();
    }
}
