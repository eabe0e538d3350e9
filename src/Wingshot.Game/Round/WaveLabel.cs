/*
 * Joins wave and level numbers into English or Arabic label text, returned unshaped and with
 * Western digits in both languages.
 */
using System.Globalization;

namespace Wingshot.Game.Round;

/// <summary>The wordings of the hunt's run-time labels in both languages.</summary>
internal static class WaveLabel
{
    public static string Wave(bool arabic, int wave, int waves)
    {
        // Invariant formatting keeps the current culture out of the counts; wave 2 of 5 gives "2 /
        // 5".
        var counts = wave.ToString(CultureInfo.InvariantCulture) + " / " + waves.ToString(CultureInfo.InvariantCulture);
        return (arabic ? "المجموعة " : "Wave ") + counts;
    }

    public static string LevelCompleted(bool arabic, int level)
    {
        var number = level.ToString(CultureInfo.InvariantCulture);
        return arabic ? "لقد أتممت المرحلة " + number + " بنجاح" : "Level " + number + " Completed";
    }
}
