using System.CommandLine;
using Wingshot.Game;
using Wingshot.Game.Data;

namespace Wingshot.Tools.CheckData;

/// <summary><c>check-data [DIR]</c>: every fault of the designer data at once, by the game's own rules.</summary>
internal static class CheckDataCommand
{
    public const int Clean = 0;
    public const int ErrorsFound = 1;

    public static Command Create()
    {
        var folder = new Argument<string?>("DIR")
        {
            Description = "Folder of the designer data files (default: the shipped data).",
            Arity = ArgumentArity.ZeroOrOne,
        };
        folder.Validators.Add(result => DesignerCommands.MustBeFolder(result, result.GetValueOrDefault<string?>(), "check-data"));
        var format = new Option<FindingFormat>("--format")
        {
            Description = "text: one finding a line, file:line: severity: record: field: rule, value seen; json: the same for editors and CI.",
            DefaultValueFactory = _ => FindingFormat.Text,
        };

        var command = new Command("check-data", "Check every designer data file and report every error and warning (exit 0 clean, 1 errors found).")
        {
            folder,
            format,
        };
        command.SetAction(parsed =>
        {
            var dir = parsed.GetValue(folder) ?? DesignerCommands.ShippedDataFolder;
            var report = GameDataLoader.Check(dir, GameBootstrap.FlightCentreCount, out _);
            var output = parsed.InvocationConfiguration.Output;
            if (parsed.GetValue(format) == FindingFormat.Json)
            {
                output.WriteLine(FindingsJson.Write(dir, report));
            }
            else
            {
                FindingText.Write(output, report);
            }

            return report.HasErrors ? ErrorsFound : Clean;
        });
        return command;
    }
}
