/*
 * Builds level and bird records out of optional arguments, so a test names just the values it
 * depends on and the rest stay fixed. The two factories share no state and give a new record per
 * call.
 */
using System.Numerics;
using Wingshot.Game.Data;

namespace Wingshot.Tests.Game.Fixtures;

/// <summary>Designer records with only the values a test cares about.</summary>
public static class TestRecords
{
    /// <summary>
    /// An empty birds list falls back to one "pigeon" entry, so Level(3, 1) means one wave of three
    /// with that single type.
    /// </summary>
    public static LevelData Level(int waveSize, int waves, float interval = 1f, int centres = 2, int id = 1, int time = 120, params string[] birds) => new()
    {
        levelID = id,
        birdHoldersCount = centres,
        birdsCountPerWave = waveSize,
        wavesCount = waves,
        Time = time,
        minReward = 0,
        maxReward = 0,
        birdTypes = birds.Length == 0 ? ["pigeon"] : birds,
        timeToNextBird = interval,
        bulletAllowance = 10,
    };

    /// <summary>
    /// A Vector2 value can't be a default argument, so null stands for a distance of (30, 30).
    /// </summary>
    public static BirdData Bird(float health = 10f, float timePerUnit = 2f, Vector2? distance = null, int score = 5, float verticalRange = 0f) => new()
    {
        name = "test bird",
        health = health,
        timePerUnit = timePerUnit,
        bonuseTime = 0f,
        scoreValue = score,
        distance = distance ?? new Vector2(30f, 30f),
        verticalSpeed = 0f,
        verticalRange = verticalRange,
        initialHeight = new Vector2(10f, 10f),
        bodyColor = "#FFFFFF",
        wingColor = "#000000",
        size = 1f,
    };
}
