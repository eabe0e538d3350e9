using System.Collections.Generic;
using Wingshot.Game.Data;

namespace Wingshot.Game.Round;

public sealed partial class BirdsGenerator
{
    /// <summary>Splashes made ready at load: more birds than this rarely meet the water within one splash's time.</summary>
    public const int PrewarmedSplashes = 4;

    /// <summary>
    /// Builds one bird of each type the level flies and drops it at the end of the frame, so the code
    /// and data a spawn first touches are ready before the first bird is due, and fills the splash pool.
    /// The copies never start, so they draw nothing from the random source.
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

            var copy = Instantiate(template);
            copy.GetComponent<BirdHealth>()?.waterSplashes.Prewarm(world, PrewarmedSplashes);
            Destroy(copy);
        }
    }
}
