using Wingshot.Engine.Core;
using Wingshot.Game.Content.Birds;
using Wingshot.Game.Round;

namespace Wingshot.Game.Content;

internal sealed partial class HuntSceneBuilder
{
    /// <summary>The scene's bird spawner.</summary>
    public BirdsGenerator Spawner { get; private set; } = null!;

    partial void BuildBirds()
    {
        Spawner = new GameObject("Birds Generator").AddComponent<BirdsGenerator>();
        Spawner.lvlData.AddRange(Context.Data.Levels);
        foreach (var (name, template) in BirdTemplates.Create(Context.Data))
        {
            Spawner.birdTemplates.Add(name, template);
        }

        Spawner.birdsHolder.AddRange(FlightCentres);
        Spawner.maxAnglesRange = 360;
        Spawner.lvlBar = LevelBar;
        Spawner.waveDesplay = WaveLabel;
        Spawner.pointsDisplay = ScorePoint;
        Spawner.winUI = WinPanel;
        Spawner.levelCompleted = WinBanner;
        Spawner.killedBirdsCounter = KilledBirdsCounter;
        Spawner.collectedCoinsCounter = CollectedCoinsCounter;
        Spawner.levelText = WinBannerText;
    }
}
