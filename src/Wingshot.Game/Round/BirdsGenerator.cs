using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Game.Data;
using Wingshot.Game.Hud;
using Wingshot.Game.Shell;

namespace Wingshot.Game.Round;

/// <summary>
/// Runs a hunt: keeps the live birds up to the level's wave size by spawning one per interval,
/// holds the hunt's counters (which the dying birds advance), shows the wave label and plays the
/// win sequence. In the main menu it fills the sky with decorative birds.
/// </summary>
public sealed partial class BirdsGenerator : Behaviour
{
    /// <summary>Birds the main menu starts with.</summary>
    public const int MenuBirds = 6;

    private int birdID;
    private float delay;
    private int levelIndex;

    /// <summary>The level records in level order: index i is level i + 1.</summary>
    public List<LevelData> lvlData { get; } = new();

    /// <summary>The bird templates by bird type name, as the levels name them.</summary>
    public Dictionary<string, Template> birdTemplates { get; } = new();

    /// <summary>The record of the level being played; set at start.</summary>
    public LevelData currentData { get; set; } = null!;

    /// <summary>The level bar, showing the kills of the current wave.</summary>
    public BarHandler lvlBar { get; set; } = null!;

    /// <summary>The round's statistics; none in the menu.</summary>
    public RoundStatistics? statistics { get; set; }

    /// <summary>The number of the level being played, from 1; set at start.</summary>
    public int LevelNumber => levelIndex + 1;

    /// <summary>Coins collected in this hunt.</summary>
    public int collectedScore { get; set; }

    // Local Generator Settings

    /// <summary>The flight centres: 0 swings, the others circle.</summary>
    public List<Transform> birdsHolder { get; } = new();

    /// <summary>A new bird's start angle is drawn from 0 to this many degrees (0–360).</summary>
    public int maxAnglesRange { get; set; } = 360;

    /// <summary>The wave label, optional.</summary>
    public UITextFixer? waveDesplay { get; set; }

    /// <summary>Birds spawned and not yet dead.</summary>
    public int currentBirdsCount { get; set; }

    /// <summary>Kills toward completing the level.</summary>
    public int killedBirdsCount { get; set; }

    /// <summary>Kills in the current wave.</summary>
    public int localKilledBirdsCount { get; set; }

    /// <summary>The current wave, from 1 to the level's wave count.</summary>
    public int waveCount { get; set; }

    /// <summary>Seconds left until the next spawn.</summary>
    public float Delay => delay;

    /// <summary>Index of the bird type last spawned.</summary>
    public int BirdID => birdID;

    /// <summary>Removed birds waiting to fly again, by type.</summary>
    internal BirdPool birdPool { get; } = new();

    /// <summary>Takes a bird off the hunt once its removal is due and keeps it for a later spawn.</summary>
    internal void Remove(GameObject bird) => birdPool.PutAway(world, bird);

    protected override void Start()
    {
        var inMenu = SceneManager.GetActiveScene().buildIndex == Content.BuildIndex.Menu;
        if (inMenu)
        {
            for (var i = 0; i < MenuBirds; i++)
            {
                GenerateNewBird();
            }
        }

        levelIndex = Mathf.Clamp(LevelsHandler.For(world)!.Level - 1, 0, lvlData.Count - 1);
        currentData = lvlData[levelIndex];
        delay = currentData.timeToNextBird;
        if (!inMenu)
        {
            // The menu has just built its birds; a hunt builds its first one a while after loading.
            PrewarmSpawns(currentData);
        }

        var bar = UIBarHandler.For(world);
        if (bar is not null)
        {
            bar.Initialize(currentData.birdsCountPerWave);
            bar.UpdateValue(0, currentData.birdsCountPerWave);
        }

        GameContext.For(world).Analytics.LogEvent("Level " + currentData.levelID.ToString(CultureInfo.InvariantCulture));
        waveCount = 1;
        ShowWave();
    }

    protected override void Update()
    {
        if (RoundState.IsOver(world))
        {
            return;
        }

        delay -= Time.deltaTime;
        if (delay > 0f)
        {
            return;
        }

        if (currentBirdsCount < lvlData[levelIndex].birdsCountPerWave)
        {
            GenerateNewBird();
        }
    }

    private void GenerateNewBird()
    {
        var record = lvlData[levelIndex];
        currentBirdsCount++;
        delay = record.timeToNextBird;
        var t = Random.Range(0, record.birdTypes.Count);
        birdID = t;
        var type = record.birdTypes[t];
        var copy = birdPool.Take(world, type, birdTemplates[type]);
        var bird = copy.GetComponent<BirdController>()!;
        var h = Random.Range(0, record.birdHoldersCount);
        bird.isPingPong = h < 1;
        bird.pivot = birdsHolder[h].position;
        bird.angle = Random.Range(0f, maxAnglesRange);
        copy.transform.localScale = Vector3.Zero;
        var height = Random.Range(bird.birdData.initialHeight.X, bird.birdData.initialHeight.Y);
        copy.transform.position = AngleToRadialPosition(bird.angle, height, 0f);
    }

    /// <summary>The point at <paramref name="angle"/> degrees and <paramref name="radius"/> about the origin: angle 0 on +z, growing toward +x.</summary>
    internal static Vector3 AngleToRadialPosition(float angle, float height, float radius)
    {
        var r = angle * Mathf.Deg2Rad;
        return new Vector3(System.MathF.Sin(r) * radius, height, System.MathF.Cos(r) * radius);
    }
}
