/*
 * Plays bot rounds on the short level from SimulationData and checks the results as raw rounds,
 * summaries and written files. Most tests go through Play, which plans rounds for level 1 from
 * skills, run count and seed, then runs them on the given number of jobs; LevelSummary condenses
 * the results into rows and Table turns those into text. The last test takes the whole path
 * through the command line instead.
 */
using System;
using System.Globalization;
using System.IO;
using System.Linq;
using Wingshot.Tools.Simulation;
using Xunit;

namespace Wingshot.Tests.Tools.Simulation;

/// <summary>The bot plays the game's own hunting scene; the tables it yields are reproducible and follow skill and difficulty.</summary>
[Collection("Game")]
public sealed class SimulatorTests
{
    private static readonly BotSkill[] both = [BotSkill.Novice, BotSkill.Expert];

    [Fact]
    public void TheSameSeedGivesTheSameTableAndAnotherSeedOtherRuns()
    {
        using var data = new SimulationData();

        var first = Play(data, both, runs: 4, seed: 7, jobs: 2);
        var again = Play(data, both, runs: 4, seed: 7, jobs: 2);
        var other = Play(data, both, runs: 4, seed: 8, jobs: 2);

        Assert.Equal(Table(first), Table(again));
        // Compares the round lengths in order rather than the tables, whose summarised figures
        // could hide a difference between runs.
        Assert.NotEqual(first.Select(run => run.GameSeconds), other.Select(run => run.GameSeconds));
    }

    [Fact]
    public void OneJobAndEightJobsGiveTheSameTable()
    {
        using var data = new SimulationData();

        var alone = Play(data, both, runs: 8, seed: 3, jobs: 1);
        // Play calls the runner directly, so eight jobs can be asked for on a machine with fewer
        // processors, where the --jobs option would refuse them.
        var parallel = Play(data, both, runs: 8, seed: 3, jobs: 8);

        Assert.Equal(Table(alone), Table(parallel));
        // Stricter than the table check: each round must match, and in the same position, so the
        // results cannot depend on which job finishes first.
        Assert.Equal(alone, parallel);
    }

    [Fact]
    public void AnExpertWinsAnEarlyLevelMoreOftenThanANovice()
    {
        using var data = new SimulationData();

        // Two skills at 12 runs on one level give 24 rounds, summed up as one row per skill, which
        // is what Single relies on below.
        var rows = LevelSummary.Of(Play(data, both, runs: 12, seed: 1, jobs: Environment.ProcessorCount));

        var novice = rows.Single(row => row.Skill == BotSkill.Novice.Name);
        var expert = rows.Single(row => row.Skill == BotSkill.Expert.Name);
        Assert.True(expert.WinRate > novice.WinRate, $"Expert {expert.WinRate:P0}, novice {novice.WinRate:P0}.");
        Assert.True(expert.Accuracy > novice.Accuracy, $"Expert {expert.Accuracy:P0}, novice {novice.Accuracy:P0}.");
    }

    [Fact]
    public void TwiceTheBirdsInTheSameTimeLowersTheWinRate()
    {
        using var data = new SimulationData();
        var average = new[] { BotSkill.Average };
        var before = LevelSummary.Of(Play(data, average, runs: 12, seed: 2, jobs: Environment.ProcessorCount)).Single();

        // Raises the wave from 4 pigeons to 8 while the countdown stays at 12 seconds. The seed is
        // also the same in both runs, leaving the bird count as the only changed input.
        data.Levels[0]!["birdsCountPerWave"] = 2 * (int)data.Levels[0]!["birdsCountPerWave"]!;
        data.Save();
        var after = LevelSummary.Of(Play(data, average, runs: 12, seed: 2, jobs: Environment.ProcessorCount)).Single();

        Assert.True(after.WinRate < before.WinRate, $"Before {before.WinRate:P0}, after {after.WinRate:P0}.");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AnExpertHitsKillsAndWinsWithEveryShippedGun(int gunId)
    {
        using var data = new SimulationData();
        var setup = data.Setup with { GunId = gunId };

        var results = SimulationRunner.Run(setup, SimulationRunner.Plan([BotSkill.Expert], [1], runs: 4, seed: 4), jobs: 4);

        // Hits and kills are required in all four rounds, but a win in just one, so a gun may lose
        // some rounds and still pass.
        Assert.All(results, run => Assert.True(run.Hits > 0 && run.Kills > 0, $"Gun {gunId}: {run}"));
        Assert.Contains(results, run => run.Won);
    }

    [Fact]
    public void TheCommandWritesTheTableEveryRunAndTheChart()
    {
        using var data = new SimulationData();
        var output = Path.Combine(data.Folder, "out");

        // The job count is capped at the processor count because the parser refuses more, and
        // ToolCommand.Run throws on a refused line.
        var (code, text) = ToolCommand.Run("simulate", "--data", data.Folder, "--runs", "2", "--skill", "novice,expert", "--jobs", Math.Min(2, Environment.ProcessorCount).ToString(CultureInfo.InvariantCulture), "--out", output);

        Assert.Equal(0, code);
        Assert.Contains("Time left", text, StringComparison.Ordinal);
        Assert.Contains("rounds per second", text, StringComparison.Ordinal);
        var csv = File.ReadAllLines(Path.Combine(output, SimulateCommand.CsvName));
        Assert.Equal(RunCsv.Header, csv[0]);
        // Two runs for each of two skills on the single level make four lines after the header.
        // Sorting the first column keeps the check independent of the order in which they were
        // written.
        Assert.Equal(["expert", "expert", "novice", "novice"], csv.Skip(1).Select(line => line.Split(',')[0]).Order());
        var png = File.ReadAllBytes(Path.Combine(output, SimulateCommand.ChartName));
        // These four bytes open the PNG signature, so this proves the file type but not what the
        // chart shows.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png.Take(4));
    }

    private static RoundResult[] Play(SimulationData data, BotSkill[] skills, int runs, int seed, int jobs) =>
        SimulationRunner.Run(data.Setup, SimulationRunner.Plan(skills, [1], runs, seed), jobs);

    private static string Table(RoundResult[] results) => SummaryTable.Text(LevelSummary.Of(results), bulletRounds: false);
}
