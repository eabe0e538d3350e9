/*
 * Defines the simulate command and carries it out. Create declares the options with the checks
 * that need only the command line; its action turns the parsed values into a SimulationRequest and
 * hands it to Run. Run loads the data, makes the checks that depend on it, and has
 * SimulationRunner plan and play the rounds. The results are then summed up, printed and written
 * to the output folder. Run relies on Create's checks having passed, as it uses the level list
 * without testing it for null.
 */
using System;
using System.Collections.Generic;
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Linq;
using Spectre.Console;
using Wingshot.Engine.Core;
using Wingshot.Game;
using Wingshot.Game.Content;
using Wingshot.Game.Data;

namespace Wingshot.Tools.Simulation;

/// <summary><c>simulate</c>: a bot plays the levels headless and the difficulty curve comes out as a table, a CSV and a chart.</summary>
internal static class SimulateCommand
{
    /// <summary>
    /// Exit codes of Run: Failed when the data cannot be loaded or the results cannot be written,
    /// BadCommandLine when the request does not fit the data or the output folder cannot be made.
    /// </summary>
    public const int Done = 0;
    public const int Failed = 1;
    public const int BadCommandLine = 2;
    public const string CsvName = "runs.csv";
    public const string ChartName = "difficulty.png";
    public const string TableName = "table.txt";

    /// <summary>
    /// The most rounds per level and skill: hours of play for the whole data already. Every round is
    /// planned before the first is played, so an enormous count would fill memory instead of playing.
    /// </summary>
    public const int MaxRuns = 10_000;

    /// <summary>
    /// The most rounds at once: each holds a whole game on its own thread, and past one per
    /// processor more of them only cost memory.
    /// </summary>
    public static int MaxJobs => Environment.ProcessorCount;

    /// <summary>
    /// Builds the command without touching the game data, so limits that depend on the data, such
    /// as the highest level or gunID, are left to Run.
    /// </summary>
    public static Command Create()
    {
        var levels = new Option<string?>("--levels") { Description = "Levels to play, such as 1-15 or 1,3,7-9 (default: every level).", HelpName = "LIST" };
        levels.Validators.Add(result =>
        {
            // Only the form is judged here: "0" and "3-1" are refused, while "1-999" passes until
            // Run knows how many levels there are.
            if (result.Tokens.Count == 1 && LevelRange.Parse(result.Tokens[0].Value) is null)
            {
                result.AddError($"--levels needs level numbers from 1 such as 1-15 or 1,3,7-9, not \"{result.Tokens[0].Value}\".");
            }
        });
        var runs = OptionValues.WholeNumber(new Option<int>("--runs") { Description = "Rounds per level and skill.", HelpName = "N", DefaultValueFactory = _ => 20 }, 1, MaxRuns);
        var skill = new Option<string[]>("--skill")
        {
            Description = "Skill profiles to play, repeated or comma-separated (default: all): "
                + string.Join("; ", BotSkill.Profiles.Select(profile => profile.Describe())) + ".",
            HelpName = string.Join("|", BotSkill.Profiles.Select(profile => profile.Name)),
        };
        skill.Validators.Add(result =>
        {
            // Each token may hold several names, so "novice,pro" is split and only "pro" is
            // reported. An empty name, as after a trailing comma, matches no profile and is
            // refused too.
            foreach (var name in result.Tokens.SelectMany(token => token.Value.Split(',')))
            {
                if (Profile(name) is null)
                {
                    result.AddError($"--skill must be one of {string.Join(", ", BotSkill.Profiles.Select(p => p.Name))}, not \"{name}\".");
                }
            }
        });
        // The three own-skill options are nullable and have no default, so the command's validator
        // can tell whether each was given. The lowest turn speed is 1, since at 0 the bot could
        // not turn towards a bird.
        var reaction = OptionValues.Number(new Option<float?>("--reaction") { Description = "Own skill: seconds before turning towards a new bird.", HelpName = "SECONDS" }, 0f, 10f);
        var turnSpeed = OptionValues.Number(new Option<float?>("--turn-speed") { Description = "Own skill: turn speed in degrees per second.", HelpName = "DEG/S" }, 1f, 10_000f);
        var aimError = OptionValues.Number(new Option<float?>("--aim-error") { Description = "Own skill: standard deviation of the aim error in degrees, per axis.", HelpName = "DEGREES" }, 0f, 45f);
        // Only negative IDs are refused here; the upper limit comes from the loaded guns in Run.
        var gun = OptionValues.WholeNumber(new Option<int?>("--gun") { Description = "Equip this gunID (default: the starting gun).", HelpName = "ID" }, 0);
        // The minimum is int.MinValue, so negative seeds are accepted as well.
        var seed = OptionValues.WholeNumber(new Option<int>("--seed") { Description = "Seed of the rounds: the same seed gives the same table.", HelpName = "N", DefaultValueFactory = _ => 1 }, int.MinValue);
        var jobs = OptionValues.WholeNumber(
            new Option<int>("--jobs") { Description = "Rounds played at once, each on its own thread (default and most: one per core).", HelpName = "N", DefaultValueFactory = _ => MaxJobs },
            1,
            MaxJobs,
            "one per processor");
        var output = new Option<string>("--out") { Description = "Folder for runs.csv, difficulty.png and table.txt.", HelpName = "DIR", DefaultValueFactory = _ => "simulation" };
        output.Validators.Add(result =>
        {
            var folder = result.GetValueOrDefault<string>();
            // A folder that does not exist yet is accepted, because Run creates it; only a file of
            // that name is refused.
            if (File.Exists(folder))
            {
                result.AddError($"--out: \"{folder}\" is a file, not a folder.");
            }
        });
        var data = new Option<string?>("--data") { Description = "Folder of designer data to play (default: the shipped data).", HelpName = "DIR" };
        data.Validators.Add(result => DesignerCommands.MustBeFolder(result, result.GetValueOrDefault<string?>(), "--data"));
        var hunt = OptionValues.Choice(
            new Option<HuntVariant>("--hunt")
            {
                Description = "Which round limit to play: Countdown (the lake) or BulletStock (the marsh).",
                DefaultValueFactory = _ => HuntVariant.Countdown,
            },
            (nameof(HuntVariant.Countdown), HuntVariant.Countdown),
            (nameof(HuntVariant.BulletStock), HuntVariant.BulletStock));

        var command = new Command("simulate", "Let a bot play levels headless and report win rates, time or bullets left, shots, accuracy and income per level.")
        {
            levels, runs, skill, reaction, turnSpeed, aimError, gun, seed, jobs, output, data, hunt,
        };
        command.Validators.Add(result =>
        {
            // Counts how many of the three were given. One or two make an incomplete skill:
            // --reaction alone counts 1 and is refused, so the action can read the other two
            // whenever it finds a reaction time.
            var own = new[] { result.GetResult(reaction), result.GetResult(turnSpeed), result.GetResult(aimError) }.Count(option => option is not null);
            if (own is not (0 or 3))
            {
                result.AddError("--reaction, --turn-speed and --aim-error make one skill together: give all three or none.");
            }

            // This works only while --skill has no default value, because it takes the presence of
            // a result to mean that the option was given.
            if (own == 3 && result.GetResult(skill) is not null)
            {
                result.AddError("--skill and an own skill (--reaction, --turn-speed, --aim-error) cannot be used together.");
            }
        });

        command.SetAction(parsed =>
        {
            // The console writes to the invocation's configured output, so a caller that redirects
            // it receives the table and messages as well.
            var console = AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(parsed.InvocationConfiguration.Output) });

            // The table needs about 100 columns; a pipe or a file reports 80.
            console.Profile.Width = Math.Max(console.Profile.Width, 100);
            // A reaction time stands for the whole own skill, since the validator lets it through
            // only with the other two. Without it the named profiles are played, or all of them
            // when none is named.
            var skills = parsed.GetValue(reaction) is float seconds
                ? [new BotSkill("own", seconds, parsed.GetValue(turnSpeed)!.Value, parsed.GetValue(aimError)!.Value)]
                : Skills(parsed.GetValue(skill));
            var request = new SimulationRequest(
                parsed.GetValue(data) ?? DesignerCommands.ShippedDataFolder,
                parsed.GetValue(levels),
                parsed.GetValue(runs),
                skills,
                parsed.GetValue(gun),
                parsed.GetValue(seed),
                parsed.GetValue(jobs),
                parsed.GetValue(output)!,
                parsed.GetValue(hunt));
            return Run(request, console, parsed.InvocationConfiguration.Error);
        });
        return command;
    }

    /// <summary>Plays the request and writes the table, the files and the speed; returns the exit code.</summary>
    public static int Run(SimulationRequest request, IAnsiConsole console, TextWriter errors)
    {
        GameData gameData;
        try
        {
            // Loaded here to check the request before any round is played; the rounds themselves
            // are given the folder, not this object.
            gameData = GameDataLoader.Load(request.DataFolder, GameBootstrap.FlightCentreCount);
        }
        catch (GameDataException error)
        {
            errors.WriteLine(error.Message);
            return Failed;
        }

        // Both branches give ascending levels, so the last one is the highest and the only one to
        // compare with the data. For "1,3,7-9" and 8 levels, 9 is compared and refused.
        var levels = request.Levels is null ? Enumerable.Range(1, gameData.Levels.Count).ToArray() : LevelRange.Parse(request.Levels)!;
        if (levels[^1] > gameData.Levels.Count)
        {
            errors.WriteLine(string.Create(CultureInfo.InvariantCulture, $"--levels: the data has {gameData.Levels.Count} levels, not {levels[^1]}."));
            return BadCommandLine;
        }

        // gunIDs count from 0, so an ID equal to the number of guns is already out of range: with
        // 5 guns the highest is 4.
        if (request.GunId is int id && id >= gameData.Guns.Count)
        {
            errors.WriteLine(string.Create(CultureInfo.InvariantCulture, $"--gun: the data has gunIDs 0 to {gameData.Guns.Count - 1}, not {id}."));
            return BadCommandLine;
        }

        // Made before the rounds are played, so a folder that cannot be made costs no minutes of play.
        try
        {
            Directory.CreateDirectory(request.OutputFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"--out: cannot make the folder \"{request.OutputFolder}\": {e.Message}");
            return BadCommandLine;
        }

        var setup = new RoundSetup(DesignerCommands.ShippedAssetsFolder, request.DataFolder, request.Hunt, request.GunId);
        var rounds = SimulationRunner.Plan(request.Skills, levels, request.Runs, request.Seed);
        var clock = Stopwatch.StartNew();
        // The log setting is static and outlives this call, so the old value is kept and put back
        // in the finally block even when a round throws. While the rounds run, log lines would
        // break into the progress display.
        var logToConsole = Log.ToConsole;
        Log.ToConsole = false;
        RoundResult[] results;
        try
        {
            results = console.Progress().Start(progress =>
            {
                // The bar is as long as the list of planned rounds and moves on by one with each
                // call of the callback passed to the runner.
                var task = progress.AddTask("Bot rounds", maxValue: rounds.Count);
                return SimulationRunner.Run(setup, rounds, request.Jobs, () => task.Increment(1));
            });
        }
        finally
        {
            Log.ToConsole = logToConsole;
        }

        // Stopped before the summary and the files, so the reported speed covers the playing
        // alone.
        clock.Stop();
        var bullets = request.Hunt == HuntVariant.BulletStock;
        var summaries = LevelSummary.Of(results);
        console.Write(SummaryTable.Build(summaries, bullets));

        // The table is already on the console by now, so a failed write still leaves the designer
        // the summary. Files written before the failure stay in the folder.
        try
        {
            RunCsv.Write(Path.Combine(request.OutputFolder, CsvName), results);
            DifficultyChart.Save(Path.Combine(request.OutputFolder, ChartName), summaries, bullets);
            File.WriteAllText(Path.Combine(request.OutputFolder, TableName), SummaryTable.Text(summaries, bullets));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"--out: cannot write to \"{request.OutputFolder}\": {e.Message}");
            return Failed;
        }

        // Game time is added up over all rounds, so it can far exceed the elapsed time: 300 rounds
        // of 60 s make 300 minutes, however quickly they were played.
        var gameMinutes = results.Sum(result => (double)result.GameSeconds) / 60.0;
        var elapsed = clock.Elapsed.TotalSeconds;
        console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{results.Length} rounds ({gameMinutes:0.0} minutes of game time) in {elapsed:0.0} s on {request.Jobs} jobs: {results.Length / elapsed:0.0} rounds per second."));
        console.WriteLine($"Wrote {Path.Combine(request.OutputFolder, CsvName)}, {Path.Combine(request.OutputFolder, ChartName)} and {Path.Combine(request.OutputFolder, TableName)}.");
        return Done;
    }

    /// <summary>
    /// Splits at commas just as the --skill validator does; that check has already refused unknown
    /// names, which is why Profile's result is taken as not null.
    /// </summary>
    private static IReadOnlyList<BotSkill> Skills(string[]? names) =>
        names is null || names.Length == 0
            ? BotSkill.Profiles
            : names.SelectMany(name => name.Split(',')).Distinct().Select(name => Profile(name)!).ToArray();

    /// <summary>
    /// Null marks an unknown name, which the validator turns into a refusal. Case is ignored, and
    /// the profile found carries its own spelling: "Expert" appears as "expert" in the results.
    /// </summary>
    private static BotSkill? Profile(string name) =>
        BotSkill.Profiles.FirstOrDefault(profile => string.Equals(profile.Name, name, StringComparison.OrdinalIgnoreCase));
}
