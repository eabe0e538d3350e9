using System;
using System.Collections.Generic;
using System.Runtime.ExceptionServices;
using System.Threading;

namespace Wingshot.Tools.Simulation;

/// <summary>
/// Plays rounds on several threads. Each round builds its own host on the thread that plays it,
/// and each result lands at the index of its round, so the results do not depend on how many
/// threads ran or in which order they finished.
/// </summary>
internal static class SimulationRunner
{
    // Scenes build deep object trees; a round's thread gets the main thread's usual stack.
    private const int StackBytes = 8 * 1024 * 1024;

    public static RoundResult[] Run(RoundSetup setup, IReadOnlyList<RoundPlan> rounds, int jobs, Action? roundDone = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(jobs, 1);
        var results = new RoundResult[rounds.Count];
        var next = -1;
        ExceptionDispatchInfo? failure = null;
        var threads = new List<Thread>();
        for (var j = 0; j < Math.Min(jobs, rounds.Count); j++)
        {
            var thread = new Thread(
                () =>
                {
                    int i;
                    while (Volatile.Read(ref failure) is null && (i = Interlocked.Increment(ref next)) < rounds.Count)
                    {
                        try
                        {
                            results[i] = BotRound.Play(setup, rounds[i]);
                            roundDone?.Invoke();
                        }
                        catch (Exception e)
                        {
                            Interlocked.CompareExchange(ref failure, ExceptionDispatchInfo.Capture(e), null);
                        }
                    }
                },
                StackBytes)
            {
                IsBackground = true,
                Name = "bot round " + j.ToString(System.Globalization.CultureInfo.InvariantCulture),
            };
            threads.Add(thread);
            thread.Start();
        }

        foreach (var thread in threads)
        {
            thread.Join();
        }

        failure?.Throw();
        return results;
    }

    /// <summary>Every round of the plan, skill by skill, level by level; the seed of a run is shared by the skills, so they meet the same birds.</summary>
    public static IReadOnlyList<RoundPlan> Plan(IReadOnlyList<BotSkill> skills, IReadOnlyList<int> levels, int runs, int seed)
    {
        var rounds = new List<RoundPlan>();
        foreach (var skill in skills)
        {
            foreach (var level in levels)
            {
                for (var run = 0; run < runs; run++)
                {
                    rounds.Add(new RoundPlan(skill, level, run, RunSeed(seed, level, run)));
                }
            }
        }

        return rounds;
    }

    // SplitMix-style mixing keeps neighbouring runs from drawing near-identical sequences.
    private static int RunSeed(int seed, int level, int run)
    {
        unchecked
        {
            var z = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL + ((ulong)(uint)level << 32) + (uint)run;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return (int)(z ^ (z >> 31)) & int.MaxValue;
        }
    }
}
