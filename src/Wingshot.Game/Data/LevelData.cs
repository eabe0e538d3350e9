using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Wingshot.Game.Data;

/// <summary>One level of the hunt ("New Level"). Record i of levels.json is level i + 1.</summary>
public sealed class LevelData
{
    // General Settings

    /// <summary>The number reported in the "Level " analytics event.</summary>
    public required int levelID { get; init; }

    /// <summary>How many of the spawner's flight centres are used; centre 0 swings, the others circle.</summary>
    public required int birdHoldersCount { get; init; }

    /// <summary>Wave size: the most birds alive at once and the kills that make a wave.</summary>
    public required int birdsCountPerWave { get; init; }

    public required int wavesCount { get; init; }

    /// <summary>Round length in whole seconds where a countdown limits the round.</summary>
    public required int Time { get; init; }

    /// <summary>Kept for the designer; no step reads it.</summary>
    public required int minReward { get; init; }

    /// <summary>Kept for the designer; no step reads it.</summary>
    public required int maxReward { get; init; }

    /// <summary>Names of <see cref="BirdData"/> records; each new bird is one of them, drawn uniformly.</summary>
    public required IReadOnlyList<string> birdTypes { get; init; }

    // Birds Settings

    /// <summary>Seconds before the first bird and between one spawn and the next.</summary>
    public required float timeToNextBird { get; init; }

    // Bullet Round Settings

    /// <summary>Bullet stock that a bullet-limited round of this level is raised to when the stock is below it.</summary>
    public required int bulletAllowance { get; init; }

    /// <summary>Kills that complete the level.</summary>
    [JsonIgnore]
    public int targetBirdsCount => birdsCountPerWave * wavesCount;
}
