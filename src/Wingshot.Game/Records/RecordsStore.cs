using System.Globalization;
using System.IO;
using Wingshot.Engine.Core;
using Wingshot.Engine.Storage;

namespace Wingshot.Game.Records;

/// <summary>
/// The bests of every level in records.json in the data folder. The file is a preference file, so it
/// is written atomically at the end of a frame that changed it, and one that cannot be read is moved
/// aside with a line in the log and the game starts with no records. It carries a format version; a
/// file of a newer format is left as it is and this run keeps its records in memory.
/// </summary>
public sealed class RecordsStore
{
    public const string FileName = "records.json";

    /// <summary>The format this build reads and writes.</summary>
    public const int Version = 1;

    private const string VersionKey = "version";

    // Longer than any round, second chances and all: a fastest win beyond it is not one.
    private const float LongestRoundSeconds = 24f * 60f * 60f;

    private readonly PreferenceStore file;

    private RecordsStore(PreferenceStore file)
    {
        this.file = file;
        file.SetInt(VersionKey, Version);
    }

    /// <summary>The store of <paramref name="dataFolder"/>, or one in memory when there is none.</summary>
    public static RecordsStore Open(string? dataFolder)
    {
        if (dataFolder is null)
        {
            return new RecordsStore(PreferenceStore.InMemory());
        }

        var path = Path.Combine(dataFolder, FileName);
        var file = new PreferenceStore(path, "Records");
        var version = file.GetInt(VersionKey, Version);
        if (version > Version)
        {
            Log.Line($"Records in {path} are of format {version.ToString(CultureInfo.InvariantCulture)}, newer than this game's {Version.ToString(CultureInfo.InvariantCulture)}; they are left as they are and this run's records are not kept.");
            return new RecordsStore(PreferenceStore.InMemory());
        }

        return new RecordsStore(file);
    }

    public LevelRecord Get(int level)
    {
        var prefix = Prefix(level);
        return new LevelRecord(
            ReadFloat(prefix + "best-accuracy", 0f, 1f),
            ReadFloat(prefix + "fastest-win", float.Epsilon, LongestRoundSeconds),
            ReadInt(prefix + "most-kills", 1),
            ReadInt(prefix + "fewest-bullets", 0));
    }

    public void Set(int level, LevelRecord record)
    {
        var prefix = Prefix(level);
        WriteFloat(prefix + "best-accuracy", record.BestAccuracy);
        WriteFloat(prefix + "fastest-win", record.FastestWin);
        WriteInt(prefix + "most-kills", record.MostKills);
        WriteInt(prefix + "fewest-bullets", record.FewestBullets);
    }

    /// <summary>Hands a change to the background writer; called at the end of every frame.</summary>
    public void SaveInBackground() => file.SaveInBackground();

    /// <summary>Writes now and waits for the disk (on quit).</summary>
    public void Save() => file.Save();

    private static string Prefix(int level) => "level-" + level.ToString(CultureInfo.InvariantCulture) + ".";

    // A value of the wrong type or one no round can make (a hand-edited or damaged file: an accuracy
    // of 1e30 %, a negative count) reads as no record, rather than as a figure that fills the card.
    private float? ReadFloat(string key, float minimum, float maximum) =>
        file.GetFloat(key, float.NaN) is var value && value >= minimum && value <= maximum ? value : null;

    private int? ReadInt(string key, int minimum) => file.GetInt(key, int.MinValue) is var value && value >= minimum ? value : null;

    private void WriteFloat(string key, float? value)
    {
        if (value is { } v && float.IsFinite(v))
        {
            file.SetFloat(key, v);
        }
    }

    private void WriteInt(string key, int? value)
    {
        if (value is { } v)
        {
            file.SetInt(key, v);
        }
    }
}
