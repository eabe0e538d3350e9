using System.Globalization;
using System.IO;
using Wingshot.Engine.Storage;

namespace Wingshot.Game.Data;

/// <summary>
/// The encrypted store's vector file that settings.json names. Every stored key of the player's
/// progress is derived from its bytes, so without exactly that many the game still starts but reads
/// the progress as defaults and keeps none of it: worth an error before it ships.
/// </summary>
public static class StoreVectorCheck
{
    /// <summary>Checks the vector file of <paramref name="settings"/> in <paramref name="assetsFolder"/>, the folder of settings.json.</summary>
    public static DataReport Check(string assetsFolder, GameSettings settings)
    {
        var report = new DataReport();
        var file = settings.storeVectorFile;
        var path = Path.Combine(assetsFolder, file);
        var needed = string.Create(
            CultureInfo.InvariantCulture,
            $"the encrypted store's {EncryptedPreferenceStore.KeyVectorLength}-byte vector, without which the player's progress is neither read nor kept");
        if (Directory.Exists(path))
        {
            RecordCheck.File(report, FindingSeverity.Error, file, 1, "is a folder, not " + needed);
        }
        else if (!File.Exists(path))
        {
            RecordCheck.File(report, FindingSeverity.Error, file, 1, "is missing: it must hold " + needed);
        }
        else if (new FileInfo(path).Length is var length && length != EncryptedPreferenceStore.KeyVectorLength)
        {
            var rule = "must hold " + needed;
            var value = string.Create(CultureInfo.InvariantCulture, $"{length} bytes");
            report.Add(new DataFinding(FindingSeverity.Error, file, 1, "", "", rule, value, $"{file}: {rule} (was {value})"));
        }

        return report;
    }
}
