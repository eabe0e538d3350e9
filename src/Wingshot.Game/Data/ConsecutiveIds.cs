using System;
using System.Collections.Generic;
using System.Linq;

namespace Wingshot.Game.Data;

/// <summary>Identities that must run 0, 1, 2, … without gaps or repeats, in any file order.</summary>
internal static class ConsecutiveIds
{
    /// <summary>
    /// Returns the records ordered by identity, so that the record at index i has identity i when
    /// no finding was added; every repeat and every gap is reported.
    /// </summary>
    public static IReadOnlyList<T> Index<T>(
        IReadOnlyList<T> records,
        Func<T, int> id,
        string field,
        string file,
        Func<int, T, string> describe,
        JsonLines lines,
        DataReport report)
    {
        var byId = records
            .Select((record, position) => (record, position))
            .OrderBy(entry => id(entry.record))
            .ToArray();
        var expected = 0;
        for (var i = 0; i < byId.Length; i++)
        {
            var (record, position) = byId[i];
            var found = id(record);
            var check = new RecordCheck(report, file, describe(position, record), RecordCheck.ElementPath(position), lines);
            if (i > 0 && found == id(byId[i - 1].record))
            {
                var first = byId.First(entry => id(entry.record) == found).position;
                check.That(false, field, RecordCheck.Invariant($"is already used by entry {first + 1}"), found);
                continue;
            }

            if (found > expected && expected >= 0)
            {
                check.That(false, field, RecordCheck.Invariant($"leaves {expected} unused: identities must run 0, 1, 2, … without gaps"), found);
            }

            expected = found + 1;
        }

        return byId.Select(entry => entry.record).ToArray();
    }
}
