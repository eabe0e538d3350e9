using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
using Wingshot.Engine.Hosting;
using Wingshot.Game;
using Wingshot.Game.Content;
using Wingshot.Game.Round;

namespace Wingshot.Benchmarks;

/// <summary>
/// The frame of a hunt's first spawn, timed once in a fresh process (a spike is a one-off, which a
/// repeated benchmark would average away), against the median of the ordinary frames after it.
/// Run with <c>--first-spawn</c>, and <c>--from-menu</c> to enter the hunt from the menu as a player does.
/// </summary>
internal static class FirstSpawnHarness
{
    private const int Frames = 600;

    public static void Run(bool fromMenu)
    {
        var host = new GameHost(7);
        var context = GameBootstrap.Create(host.World, Path.Combine(AppContext.BaseDirectory, "assets"), null);
        context.Analytics = new SilentAnalytics();
        if (fromMenu)
        {
            host.LoadScene(BuildIndex.Menu);
            host.Step(120);
        }

        var clock = Stopwatch.StartNew();
        host.LoadScene(BuildIndex.LakeHunt);
        var load = clock.Elapsed.TotalMilliseconds;
        var spawner = host.World.FindObjectOfType<BirdsGenerator>()!;

        var times = new double[Frames];
        var spawned = new bool[Frames];
        for (var i = 0; i < Frames; i++)
        {
            var birds = spawner.currentBirdsCount;
            var start = clock.Elapsed.TotalMilliseconds;
            host.Step();
            times[i] = clock.Elapsed.TotalMilliseconds - start;
            spawned[i] = spawner.currentBirdsCount > birds;
        }

        var first = Array.IndexOf(spawned, true);
        if (first < 0)
        {
            Console.WriteLine("no bird spawned");
            return;
        }

        var ordinary = times.Skip(first + 1).Where((_, i) => !spawned[first + 1 + i]).Order().ToArray();
        var median = ordinary[ordinary.Length / 2];
        var laterSpawns = times.Where((_, i) => i > first && spawned[i]).DefaultIfEmpty(0).Max();
        Console.WriteLine(
            $"load {load:F2} ms, first frame {times[0]:F2} ms, first spawn (frame {first}) {times[first]:F3} ms, " +
            $"slowest later spawn {laterSpawns:F3} ms, next frame {times[first + 1]:F3} ms, slowest ordinary frame {ordinary[^1]:F3} ms, " +
            $"ordinary frame median {median:F3} ms, first spawn / ordinary {times[first] / median:F1}");
    }

    private sealed class SilentAnalytics : Wingshot.Game.Platform.IAnalytics
    {
        public void LogEvent(string eventName)
        {
        }
    }
}
