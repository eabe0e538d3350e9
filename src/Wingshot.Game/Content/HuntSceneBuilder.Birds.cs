/*
 * Creates the bird spawner and hands it the levels, the bird templates, the flight centres and the
 * HUD elements it drives. The HUD and the centres must therefore be built first.
 */
using System.Collections.Generic;
using Wingshot.Engine.Core;
using Wingshot.Game.Content.Birds;
using Wingshot.Game.Round;

namespace Wingshot.Game.Content;

internal sealed partial class HuntSceneBuilder
{
    /// <summary>The scene's bird spawner, flying round the given centres and reporting to the HUD.</summary>
    private BirdsGenerator BuildBirds(List<Transform> flightCentres, HuntHud hud)
    {
        var spawner = Scene.Create("Birds Generator").AddComponent<BirdsGenerator>();
        spawner.lvlData.AddRange(Context.Data.Levels);
        foreach (var (name, template) in BirdTemplates.Create(Context.Data))
        {
            spawner.birdTemplates.Add(name, template);
        }

        // Order matters: centre 0 carries the swinging flights and the later ones the circling
        // flights, so the list is passed on exactly as the environment built it.
        spawner.birdsHolder.AddRange(flightCentres);
        spawner.maxAnglesRange = 360;
        spawner.lvlBar = hud.LevelBar;
        spawner.waveDesplay = hud.WaveLabel;
        spawner.pointsDisplay = hud.ScorePoint;
        spawner.winUI = hud.WinPanel;
        spawner.levelCompleted = hud.WinBanner;
        spawner.killedBirdsCounter = hud.KilledBirdsCounter;
        spawner.collectedCoinsCounter = hud.CollectedCoinsCounter;
        spawner.levelText = hud.WinBannerText;
        return spawner;
    }
}
