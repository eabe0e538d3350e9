using System.Linq;
using Wingshot.Game.Data;
using Xunit;

namespace Wingshot.Tests.Game.Data;

/// <summary>A value checked against two bounds is reported once at the most, for the bound it breaks.</summary>
public sealed class RecordCheckTests
{
    [Theory]
    [InlineData(0, new[] { "must be at least 1" })]
    [InlineData(1, new string[0])]
    [InlineData(10, new string[0])]
    [InlineData(11, new[] { "must be at most 10" })]
    public void AWholeNumberInRangeBreaksOneBoundAtTheMost(int value, string[] rules)
    {
        var (check, report) = Check();

        var holds = check.InRange(value, 1, 10, "count");

        Assert.Equal(rules.Length == 0, holds);
        Assert.Equal(rules, report.Findings.Select(finding => finding.Rule));
    }

    [Theory]
    [InlineData(-0.5f, new[] { "must be at least 0" })]
    [InlineData(float.NaN, new[] { "must be at least 0" })]
    [InlineData(2.5f, new string[0])]
    [InlineData(float.PositiveInfinity, new[] { "must be at most 2.5" })]
    public void ANumberInRangeBreaksOneBoundAtTheMost(float value, string[] rules)
    {
        var (check, report) = Check();

        var holds = check.InRange(value, 0f, 2.5f, "seconds");

        Assert.Equal(rules.Length == 0, holds);
        Assert.Equal(rules, report.Findings.Select(finding => finding.Rule));
    }

    [Theory]
    [InlineData(0f, new[] { "must be greater than 0" })]
    [InlineData(-1f, new[] { "must be greater than 0" })]
    [InlineData(10f, new string[0])]
    [InlineData(10.5f, new[] { "must be at most 10" })]
    public void APositiveNumberAtMostBreaksOneRuleAtTheMost(float value, string[] rules)
    {
        var (check, report) = Check();

        var holds = check.PositiveAtMost(value, 10f, "size");

        Assert.Equal(rules.Length == 0, holds);
        Assert.Equal(rules, report.Findings.Select(finding => finding.Rule));
    }

    private static (RecordCheck Check, DataReport Report) Check()
    {
        var report = new DataReport();
        return (new RecordCheck(report, DataFiles.Levels, "level 1", RecordCheck.ElementPath(0), JsonLines.None), report);
    }
}
