using System.Collections.Generic;
using System.Globalization;
using System.Linq;

namespace Wingshot.Tools.Simulation;

/// <summary>Level lists as designers write them: "1-15", "4", "1,3,7-9".</summary>
internal static class LevelRange
{
    /// <summary>The levels in order without repeats, or none when the text is not such a list of numbers from 1.</summary>
    public static IReadOnlyList<int>? Parse(string text)
    {
        var levels = new SortedSet<int>();
        foreach (var part in text.Split(','))
        {
            var ends = part.Split('-');
            if (ends.Length > 2 || !ends.All(end => int.TryParse(end, NumberStyles.None, CultureInfo.InvariantCulture, out _)))
            {
                return null;
            }

            var first = int.Parse(ends[0], CultureInfo.InvariantCulture);
            var last = int.Parse(ends[^1], CultureInfo.InvariantCulture);
            if (first < 1 || last < first || last - first > 10_000)
            {
                return null;
            }

            for (var level = first; level <= last; level++)
            {
                levels.Add(level);
            }
        }

        return levels.ToArray();
    }
}
