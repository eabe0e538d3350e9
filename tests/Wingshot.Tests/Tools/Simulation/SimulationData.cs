/*
 * Builds a temporary data folder for simulation tests by copying the shipped files and then
 * overwriting the levels file with one short level. Tests pass Setup to the runner or Folder to
 * the command, and disposing the object deletes the folder.
 */
using System;
using System.IO;
using System.Text.Json.Nodes;
using Wingshot.Game.Content;
using Wingshot.Game.Data;
using Wingshot.Tools.Simulation;
using Wingshot.Tests.Fixtures;
using Wingshot.Tests.Game.Fixtures;

namespace Wingshot.Tests.Tools.Simulation;

/// <summary>
/// A copy of the shipped data whose levels are short, so a bot round takes a few hundred frames:
/// one wave of four pigeons against a 12-second countdown.
/// </summary>
internal sealed class SimulationData : IDisposable
{
    public SimulationData()
    {
        Folder = Path.Combine(Path.GetTempPath(), "wingshot-sim-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        foreach (var file in Directory.GetFiles(Path.Combine(TestWorld.Assets, "data")))
        {
            File.Copy(file, Path.Combine(Folder, Path.GetFileName(file)));
        }

        Levels = new JsonArray(Level(1, birdsPerWave: 4, seconds: 12));
        Save();
    }

    public string Folder { get; }

    /// <summary>
    /// Edits here stay in memory until Save writes them to the folder.
    /// </summary>
    public JsonArray Levels { get; }

    /// <summary>
    /// Built anew on each read and holding the folder's path rather than the levels, so a changed
    /// level reaches a round only through the saved file.
    /// </summary>
    public RoundSetup Setup => new(TestWorld.Assets, Folder, HuntVariant.Countdown, null);

    /// <summary>
    /// With one wave, birdsPerWave is also the level's total.
    /// </summary>
    public static JsonObject Level(int id, int birdsPerWave, int seconds) => new()
    {
        ["levelID"] = id,
        ["birdHoldersCount"] = 2,
        ["birdsCountPerWave"] = birdsPerWave,
        ["wavesCount"] = 1,
        ["Time"] = seconds,
        ["minReward"] = 0,
        ["maxReward"] = 0,
        ["birdTypes"] = new JsonArray("pigeon"),
        ["timeToNextBird"] = 1.0,
        ["bulletAllowance"] = 30,
    };

    public void Save() => File.WriteAllText(Path.Combine(Folder, DataFiles.Levels), Levels.ToJsonString());

    public void Dispose() => DataFolderRemoval.Delete(Folder);
}
