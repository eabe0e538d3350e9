/*
 * Builds the command that checks a folder of designer data, prints the findings and returns an
 * exit code. Create wires the argument, the format option and the action; when the action runs, it
 * gets one merged report from Check and hands it to FindingsJson or FindingText. The exit code
 * depends on HasErrors alone, whichever format is written.
 */
using System.CommandLine;
using System.IO;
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
            Description = "An assets folder (settings.json and data/) or a folder of data files (default: the shipped assets).",
            Arity = ArgumentArity.ZeroOrOne,
        };
        folder.Validators.Add(result => DesignerCommands.MustBeFolder(result, result.GetValueOrDefault<string?>(), "check-data"));
        var format = OptionValues.Choice(
            new Option<FindingFormat>("--format")
            {
                Description = "text: one finding a line, file:line: severity: record: field: rule, value seen; json: the same for editors and CI.",
                DefaultValueFactory = _ => FindingFormat.Text,
            },
            ("text", FindingFormat.Text),
            ("json", FindingFormat.Json));

        var command = new Command("check-data", "Check every designer data file and report every error and warning (exit 0 clean, 1 errors found).")
        {
            folder,
            format,
        };
        command.SetAction(parsed =>
        {
            // An omitted DIR arrives as null, and that selects the shipped assets.
            var dir = parsed.GetValue(folder) ?? DesignerCommands.ShippedAssetsFolder;
            var report = Check(dir);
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

    /// <summary>
    /// The data files of <paramref name="dir"/>, or of its data/ folder when it is an assets
    /// folder, and the settings.json beside them with the store vector it names when there is one.
    /// </summary>
    private static DataReport Check(string dir)
    {
        var dataFolder = Path.Combine(dir, "data");
        // The data subfolder is used only when it exists and dir holds no levels file of its own.
        // A levels file directly in dir makes dir the data folder, even with a data subfolder
        // beside it.
        if (!Directory.Exists(dataFolder) || File.Exists(Path.Combine(dir, DataFiles.Levels)))
        {
            dataFolder = dir;
        }

        var data = GameDataLoader.Check(dataFolder, GameBootstrap.FlightCentreCount, out _);
        // Looked up in dir, not in dataFolder, so a bare folder of data files without a settings
        // file gets the data checks alone.
        var settings = Path.Combine(dir, GameSettings.FileName);
        if (!File.Exists(settings))
        {
            return data;
        }

        var settingsReport = GameSettingsLoader.Check(settings, out var read);
        // With no settings read there is nothing to take a store vector from, so that check is
        // skipped, but the settings findings still join the report.
        return read is null ? DataReport.Of(data, settingsReport) : DataReport.Of(data, settingsReport, StoreVectorCheck.Check(dir, read));
    }
}
