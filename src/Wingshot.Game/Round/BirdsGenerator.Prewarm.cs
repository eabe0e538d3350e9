using System.Collections.Generic;
using Wingshot.Engine.Core;
using Wingshot.Game.Data;
using Wingshot.Game.Hud;

namespace Wingshot.Game.Round;

public sealed partial class BirdsGenerator
{
    /// <summary>Splashes made ready at load: more birds than this rarely meet the water within one splash's time.</summary>
    public const int PrewarmedSplashes = 4;

    /// <summary>The floating text that shows the coins a kill pays; its texts for the level's birds are built at start.</summary>
    public PointsDisplayHandler? pointsDisplay { get; set; }

    /// <summary>
    /// Fills the bird pool with as many put-away birds of each type the level flies as can be alive at
    /// once, so no spawn of the round builds objects and the code and data a spawn first touches are
    /// ready before the first bird is due, its components' code compiled; fills the splash pool and
    /// builds the floating text of the coins each type pays. The copies never start, so they draw
    /// nothing from the random source.
    /// </summary>
    private void PrewarmSpawns(LevelData record)
    {
        var built = new HashSet<string>(System.StringComparer.Ordinal);
        foreach (var type in record.birdTypes)
        {
            if (!built.Add(type) || !birdTemplates.TryGetValue(type, out var template))
            {
                continue;
            }

            var sample = birdPool.Fill(world, type, template, record.birdsCountPerWave);
            CodeWarmup.PrepareComponents(sample);
            if (sample.GetComponent<BirdHealth>() is { } health)
            {
                health.waterSplashes.Prewarm(world, PrewarmedSplashes);
                pointsDisplay?.Prepare(health.data.scoreValue);
            }
        }
    }
}
