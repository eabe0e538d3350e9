using System;
using System.Globalization;
using System.IO;

namespace Wingshot.Game.Replays;

/// <summary>Where replays live in the data folder and what their files are called.</summary>
public static class ReplayNames
{
    public const string FolderName = "replays";

    /// <summary>Replays the player chose to keep; the rolling list never removes these.</summary>
    public const string SavedFolderName = "saved";

    public static string Folder(string dataFolder) => Path.Combine(dataFolder, FolderName);

    public static string SavedFolder(string dataFolder) => Path.Combine(Folder(dataFolder), SavedFolderName);

    /// <summary>"2026-12-24_05-01-07-250_level-3_win.wsreplay": sorts by date, says the level and the result.</summary>
    public static string FileName(DateTime startedUtc, int level, RoundOutcome outcome) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{startedUtc:yyyy-MM-dd_HH-mm-ss-fff}_level-{level}_{outcome.ToString().ToLowerInvariant()}{ReplayFile.Extension}");

    /// <summary>A path in <paramref name="folder"/> for the name that no file there has yet (two rounds in one millisecond get "-2").</summary>
    public static string Unused(string folder, string fileName)
    {
        var path = Path.Combine(folder, fileName);
        var stem = Path.GetFileNameWithoutExtension(fileName);
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"{stem}-{n}{ReplayFile.Extension}"));
        }

        return path;
    }
}
