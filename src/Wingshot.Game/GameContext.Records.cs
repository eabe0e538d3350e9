using Wingshot.Game.Data;
using Wingshot.Game.Records;

namespace Wingshot.Game;

public sealed partial class GameContext
{
    private RecordsStore? records;

    /// <summary>The levels' records, beside the preferences; in memory when the preferences are.</summary>
    public RecordsStore Records
    {
        get
        {
            if (records is null)
            {
                records = RecordsStore.Open(Prefs.FilePath is null ? null : DataFolder);
                World.FrameEnded += records.SaveInBackground;
            }

            return records;
        }
    }

    /// <summary>
    /// The level the next hunt plays when the player picked an earlier one from the level list or
    /// retried a level already won; 0 plays the stored level.
    /// </summary>
    public int ChosenLevel { get; private set; }

    /// <summary>Plays <paramref name="level"/> next; the stored level itself, or one not reached, is no choice.</summary>
    public void ChooseLevel(int level) => ChosenLevel = level >= 1 && level < Read(PrefKeys.LevelCount) ? level : 0;
}
