using System;
using System.Collections.Generic;
using System.Linq;

namespace Wingshot.Game.Data;

internal static partial class DataJson
{
    /// <summary>
    /// A file as read: its value (none when it could not be read) and the lines of its fields. A value read
    /// only with stand-ins for refused fields has <see cref="StandIns"/>, the line and field of each.
    /// </summary>
    public readonly record struct Contents<T>(T? Value, JsonLines Lines, IReadOnlySet<(int Line, string Field)>? StandIns = null)
        where T : class
    {
        /// <summary>
        /// Runs the file's own rules on the value into <paramref name="report"/>, leaving out what they find at a
        /// stand-in: that field is already reported as refused, and its stand-in would only break a rule again.
        /// </summary>
        public TResult Check<TResult>(DataReport report, Func<T, DataReport, TResult> rules)
        {
            if (StandIns is not { } standIns)
            {
                return rules(Value!, report);
            }

            var found = new DataReport();
            var result = rules(Value!, found);
            foreach (var finding in found.Findings.Where(finding => !standIns.Contains((finding.Line, finding.Field))))
            {
                report.Add(finding);
            }

            return result;
        }

        /// <inheritdoc cref="Check{TResult}"/>
        public void Check(DataReport report, Action<T, DataReport> rules) =>
            Check(report, (value, into) =>
            {
                rules(value, into);
                return true;
            });

        /// <summary>The value for the rules of other files: none when it holds stand-ins, whose names and numbers no other file may rely on.</summary>
        public T? ForOtherFiles => StandIns is null ? Value : null;
    }
}
