using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using Wingshot.Engine.Core;
using Wingshot.Game.Content;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Content;

/// <summary>
/// Going from the menu to a hunt and back, again and again, must not keep anything of the scenes
/// left behind: the live heap after a full collection is the same after 20 trips as after 200.
/// </summary>
[Collection("Game")]
public sealed class SceneCycleMemoryTests
{
    private const int FramesPerScene = 20;
    private const int Cycles = 200;
    private const int Warmup = 20;

    // Far below one scene's worth (a hunt is a few thousand objects), far above what the
    // collector's own bookkeeping moves between two measurements.
    private const long HeapTolerance = 512 * 1024;

    [Fact]
    public void TwoHundredHuntAndMenuCyclesLeaveTheLiveHeapFlat()
    {
        var game = new TestGame(seed: 5);
        long heapAtWarmup = 0;
        var componentsAtWarmup = 0;
        for (var cycle = 1; cycle <= Cycles; cycle++)
        {
            Cycle(game, cycle % 2 == 0 ? BuildIndex.LakeHunt : BuildIndex.MarshHunt);
            if (cycle == Warmup)
            {
                heapAtWarmup = LiveHeap();
                componentsAtWarmup = game.World.ComponentCount;
            }
        }

        var growth = LiveHeap() - heapAtWarmup;
        Assert.Equal(componentsAtWarmup, game.World.ComponentCount);
        Assert.True(growth < HeapTolerance, $"the live heap grew by {growth:N0} bytes from cycle {Warmup} to {Cycles}");
    }

    [Fact]
    public void TheComponentsOfAnUnloadedHuntBecomeGarbage()
    {
        var game = new TestGame(seed: 5);
        Cycle(game, BuildIndex.LakeHunt);
        var hunt = WatchHunt(game);
        Cycle(game, BuildIndex.MarshHunt);

        LiveHeap();
        var kept = new List<string>();
        foreach (var (name, reference) in hunt)
        {
            if (reference.IsAlive)
            {
                kept.Add(name);
            }
        }

        Assert.True(hunt.Count > 100, $"only {hunt.Count} components watched");
        Assert.True(kept.Count == 0, $"{kept.Count} of {hunt.Count} components outlived their scene, such as {string.Join(", ", kept.GetRange(0, Math.Min(kept.Count, 8)))}");
    }

    /// <summary>Loads a hunt, plays it a little, then returns to the menu and plays that a little.</summary>
    private static void Cycle(TestGame game, int hunt)
    {
        game.Load(hunt);
        game.Step(FramesPerScene);
        game.Load(BuildIndex.Menu);
        game.Step(FramesPerScene);
    }

    /// <summary>Loads a hunt and watches its components weakly; out of line so no local keeps one alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(string Name, WeakReference Reference)> WatchHunt(TestGame game)
    {
        game.Load(BuildIndex.LakeHunt);
        game.Step(FramesPerScene);
        var watched = new List<(string, WeakReference)>();
        foreach (var scene in game.World.Scenes.Loaded)
        {
            foreach (var root in scene.GetRootGameObjects())
            {
                foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
                {
                    watched.Add(($"{component.GetType().Name} on {component.gameObject.name}", new WeakReference(component)));
                }
            }
        }

        game.Load(BuildIndex.Menu);
        game.Step(FramesPerScene);
        return watched;
    }

    private static long LiveHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
