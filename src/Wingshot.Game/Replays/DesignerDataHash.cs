using System;
using System.IO;
using System.Linq;
using System.Security.Cryptography;
using System.Text;

namespace Wingshot.Game.Replays;

/// <summary>
/// A SHA-256 over the designer data and the game settings, file by file in name order: two games
/// agree on it exactly when they would play a recorded round alike.
/// </summary>
public static class DesignerDataHash
{
    /// <summary>The hash of an assets folder's shipped data and settings.</summary>
    public static byte[] Of(string assetsFolder) => Of(Path.Combine(assetsFolder, "data"), Path.Combine(assetsFolder, Data.GameSettings.FileName));

    /// <summary>The hash of the data files of <paramref name="dataFolder"/> and the settings file beside them.</summary>
    public static byte[] Of(string dataFolder, string settingsFile)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var files = Directory.Exists(dataFolder)
            ? Directory.GetFiles(dataFolder, "*.json").OrderBy(Path.GetFileName, StringComparer.Ordinal).ToList()
            : [];
        files.Add(settingsFile);
        foreach (var file in files.Where(File.Exists))
        {
            var content = File.ReadAllBytes(file);
            hash.AppendData(Encoding.UTF8.GetBytes(Path.GetFileName(file) + "\n" + content.Length + "\n"));
            hash.AppendData(content);
        }

        return hash.GetHashAndReset();
    }
}
