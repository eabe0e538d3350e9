using System;
using System.Collections.Generic;
using System.Linq;

namespace Wingshot.Game.Data;

/// <summary>Identities that must run 0, 1, 2, … without gaps or repeats, in any file order.</summary>
internal static class ConsecutiveIds
{
    /// <summary>Returns the records ordered by identity, so that the record at index i has identity i.</summary>
    public static IReadOnlyList<T> Index<T>(
        IReadOnlyList<T> records,
        Func<T, int> id,
        string field,
        string file,
        Func<int, T, string> describe)
    {
        var byId = records
            .Select((record, position) => (record, position))
            .OrderBy(entry => id(entry.record))
            .ToArray();
        for (var expected = 0; expected < byId.Length; expected++)
        {
            var (record, position) = byId[expected];
            var found = id(record);
            if (found == expected)
            {
                continue;
            }

            var check = new RecordCheck(file, describe(position, record));
            if (found < expected)
            {
                var first = byId[expected - 1].position;
                throw check.Broken(field, RecordCheck.Invariant($"is already used by entry {first + 1}"), found);
            }

            throw check.Broken(field, RecordCheck.Invariant($"leaves {expected} unused: identities must run 0, 1, 2, … without gaps"), found);
        }

        return byId.Select(entry => entry.record).ToArray();
    }
}
