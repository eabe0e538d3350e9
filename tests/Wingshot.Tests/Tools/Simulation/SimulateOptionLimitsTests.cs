using System;
using System.Globalization;
using Wingshot.Desktop.Options;
using Xunit;

namespace Wingshot.Tests.Tools.Simulation;

/// <summary>The whole-number options of <c>simulate</c> take their limits and refuse one past them, naming both.</summary>
public sealed class SimulateOptionLimitsTests
{
    [Theory]
    [InlineData("--runs", "1", null)]
    [InlineData("--runs", "0", "--runs must be at least 1, not 0.")]
    [InlineData("--runs", "10000", null)]
    [InlineData("--runs", "10001", "--runs must be at most 10000, not 10001.")]
    [InlineData("--gun", "0", null)]
    [InlineData("--gun", "-1", "--gun must be at least 0, not -1.")]
    [InlineData("--jobs", "1", null)]
    [InlineData("--jobs", "0", "--jobs must be at least 1, not 0.")]
    public void EachLimitIsInclusiveAndARefusalNamesIt(string option, string value, string? error)
    {
        var outcome = OptionParser.Parse(["simulate", option, value]);

        Assert.Equal(error, outcome.Errors);
    }

    // Each job holds a whole game; the default is the most, so a run without --jobs is never refused.
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "--jobs must be at most {0} (one per processor), not {1}.")]
    [InlineData(1_000_000, "--jobs must be at most {0} (one per processor), not {1}.")]
    public void JobsStopAtOnePerProcessor(int pastTheProcessors, string? error)
    {
        var jobs = Environment.ProcessorCount + pastTheProcessors;

        var outcome = OptionParser.Parse(["simulate", "--jobs", jobs.ToString(CultureInfo.InvariantCulture)]);

        Assert.Equal(error is null ? null : string.Format(CultureInfo.InvariantCulture, error, Environment.ProcessorCount, jobs), outcome.Errors);
    }
}
