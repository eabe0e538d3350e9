using System;
using System.Collections.Generic;
using System.CommandLine;
using System.IO;
using Wingshot.Tools.CheckData;
using Wingshot.Tools.Simulation;

namespace Wingshot.Tools;

/// <summary>The designers' commands of the one program: checking the data and playing the levels by bot.</summary>
public static class DesignerCommands
{
    /// <summary>The shipped assets beside the program: settings.json and the designer data in data/.</summary>
    public static string ShippedAssetsFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The shipped designer data.</summary>
    public static string ShippedDataFolder => Path.Combine(ShippedAssetsFolder, "data");

    public static IEnumerable<Command> All() => [CheckDataCommand.Create(), SimulateCommand.Create()];

    /// <summary>Refuses a folder that does not exist, naming the option or argument.</summary>
    internal static void MustBeFolder(System.CommandLine.Parsing.SymbolResult result, string? folder, string name)
    {
        if (folder is not null && !Directory.Exists(folder))
        {
            result.AddError(File.Exists(folder)
                ? $"{name}: \"{folder}\" is a file, not a folder."
                : $"{name}: the folder \"{folder}\" does not exist.");
        }
    }
}
