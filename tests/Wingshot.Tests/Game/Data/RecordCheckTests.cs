/*
 * Runs single values through RecordCheck and compares both its results: the returned bool and the
 * rule text left in the report. A row's first argument is a label that picks the check and its
 * bounds, and a null text means that the value holds.
 */
using System.Linq;
using Wingshot.Game.Data;
using Xunit;

namespace Wingshot.Tests.Game.Data;

/// <summary>A value checked against two bounds is reported once at the most, for the bound it breaks.</summary>
public sealed class RecordCheckTests
{
    private const string Whole = "whole number from 1 to 10";
    private const string Number = "number from 0 to 2.5";
    private const string PositiveNumber = "number above 0, at most 10";

    /// <summary>
    /// The bounds themselves are allowed, except the 0 of the "above 0" rule. NaN is reported
    /// against the lower bound, although it is neither below nor above it.
    /// </summary>
    [Theory]
    [InlineData(Whole, 0f, "must be at least 1")]
    [InlineData(Whole, 1f, null)]
    [InlineData(Whole, 10f, null)]
    [InlineData(Whole, 11f, "must be at most 10")]
    [InlineData(Number, -0.5f, "must be at least 0")]
    [InlineData(Number, float.NaN, "must be at least 0")]
    [InlineData(Number, 2.5f, null)]
    [InlineData(Number, float.PositiveInfinity, "must be at most 2.5")]
    [InlineData(PositiveNumber, 0f, "must be greater than 0")]
    [InlineData(PositiveNumber, -1f, "must be greater than 0")]
    [InlineData(PositiveNumber, 10f, null)]
    [InlineData(PositiveNumber, 10.5f, "must be at most 10")]
    public void AValueBetweenTwoBoundsBreaksOneAtTheMost(string rule, float value, string? broken)
    {
        var report = new DataReport();
        var check = new RecordCheck(report, DataFiles.Levels, "level 1", RecordCheck.ElementPath(0), JsonLines.None);

        var holds = rule switch
        {
            Whole => check.InRange((int)value, 1, 10, "count"),
            Number => check.InRange(value, 0f, 2.5f, "seconds"),
            _ => check.PositiveAtMost(value, 10f, "size"),
        };

        Assert.Equal(broken is null, holds);
        // Comparing the whole list makes a second finding for the same value fail too.
        Assert.Equal(broken is null ? [] : [broken], report.Findings.Select(finding => finding.Rule));
    }
}
