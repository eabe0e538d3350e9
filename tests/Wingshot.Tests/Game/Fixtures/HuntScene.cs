using System.Collections.Generic;
using System.Linq;
using Wingshot.Game.Content;
using Wingshot.Game.Data;
using Wingshot.Game.Round;

namespace Wingshot.Tests.Game.Fixtures;

/// <summary>A loaded hunting scene whose spawner plays the given level records, with helpers to kill its birds.</summary>
public sealed class HuntScene
{
    public HuntScene(IReadOnlyList<LevelData>? levels = null, int storedLevel = 1, int buildIndex = BuildIndex.LakeHunt, string language = "en", int seed = 1, int? gun = null)
        : this(new TestGame(seed, language), levels, storedLevel, buildIndex, gun)
    {
    }

    /// <summary>Loads the hunt into a game that is already running (one booted with its services, say).</summary>
    public HuntScene(TestGame game, IReadOnlyList<LevelData>? levels = null, int storedLevel = 1, int buildIndex = BuildIndex.LakeHunt, int? gun = null)
    {
        Game = game;
        Game.Context.Write(PrefKeys.LevelCount, storedLevel);
        if (gun is int id)
        {
            Game.Context.Write(PrefKeys.SelectedItem, id);
        }

        Game.Load(buildIndex);
        Spawner = Game.Find<BirdsGenerator>();
        if (levels is not null)
        {
            Spawner.lvlData.Clear();
            Spawner.lvlData.AddRange(levels);
        }
    }

    public TestGame Game { get; }

    public BirdsGenerator Spawner { get; }

    /// <summary>Live birds that have not died yet.</summary>
    public BirdHealth[] LiveBirds => Game.FindAll<BirdHealth>().Where(b => !b.IsDead && !b.IsDestroyed).ToArray();

    /// <summary>Waits for a live bird that has started, and kills it with one pellet.</summary>
    public BirdHealth KillNext(int maxFrames = 2000)
    {
        BirdHealth? target = null;
        var found = Game.StepUntil(
            () =>
            {
                target = LiveBirds.FirstOrDefault(b => b.health > 0f);
                return target is not null;
            },
            maxFrames);
        if (!found)
        {
            throw new System.TimeoutException("No bird arrived to be killed.");
        }

        target!.healthController(10_000f);
        return target;
    }

    public void Kill(int count)
    {
        for (var i = 0; i < count; i++)
        {
            KillNext();
        }
    }
}
