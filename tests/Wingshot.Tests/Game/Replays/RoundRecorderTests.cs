/*
 * Runs games whose data folder is a real temporary directory and checks what recording leaves in
 * it. Short rounds are played until old ones have to go, while a replay saved for good must
 * survive in its own folder. The playback test compares a snapshot of the directory taken before
 * with one taken after.
 */
using System;
using System.IO;
using System.Linq;
using Wingshot.Engine.Hosting;
using Wingshot.Game;
using Wingshot.Game.Content;
using Wingshot.Game.Data;
using Wingshot.Game.Replays;
using Wingshot.Tests.Game.Fixtures;
using Xunit;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Game.Replays;

/// <summary>The replays folder: the last rounds kept by name, saved ones for good, and a playback that leaves the player's files alone.</summary>
[Collection("Game")]
public sealed class RoundRecorderTests
{

    [Fact]
    public void TheLastRoundsAreKeptNamedByDateLevelAndResultAndASavedOneStays()
    {
        using var folder = new TempFolder();
        var (host, context) = OnDisk(folder.Path);
        host.LoadScene(BuildIndex.LakeHunt);
        host.Step(3);
        var saved = context.Rounds.SaveForGood();
        // Two rounds more than the limit, so the folder can hold the right count only if older
        // ones were removed.
        for (var i = 0; i < RoundRecorder.KeptRounds + 2; i++)
        {
            ShortRound.Play(host, context, frames: 3);
        }

        // GetFiles does not search subfolders here, so only replays directly in this folder are
        // counted.
        var kept = Directory.GetFiles(ReplayNames.Folder(folder.Path), "*" + ReplayFile.Extension);
        Assert.Equal(RoundRecorder.KeptRounds, kept.Length);
        Assert.All(kept, file => Assert.Matches(@"^\d{4}-\d{2}-\d{2}_\d{2}-\d{2}-\d{2}-\d{3}_level-1_quit(-\d+)?\.wsreplay$", Path.GetFileName(file)));
        Assert.Contains(context.Rounds.LastReplayPath, kept);
        Assert.NotNull(saved);
        Assert.Equal(ReplayNames.SavedFolder(folder.Path), Path.GetDirectoryName(saved));
        Assert.Equal(3, ReplayFile.Load(saved!, context.DataHash).FrameCount);
        context.SaveNow();
    }

    [Fact]
    public void PlayingAReplayWritesNothingIntoThePlayersFolderAndRecordsNothing()
    {
        using var folder = new TempFolder();
        var (host, context) = OnDisk(folder.Path);
        context.Write(PrefKeys.Score, 40);
        ShortRound.Play(host, context);
        context.SaveNow();
        // Taken after SaveNow, so the score and the recorded round are already on disk and cannot
        // be mistaken for something the playback wrote.
        var before = Snapshot(folder.Path);

        using (var playback = ReplayPlayback.Start(ReplayFile.Load(context.Rounds.LastReplayPath!, context.DataHash), TestWorld.Assets))
        {
            // A deliberate write through the playback's context: if it reached the player's files,
            // the snapshot or the score of 40 would change.
            playback.Context.Write(PrefKeys.Score, 1000);
            while (playback.Step())
            {
            }

            Assert.True(playback.FramesPlayed > 0);
            Assert.False(playback.Context.Rounds.IsRecording);
            Assert.Null(playback.Context.Rounds.LastReplay);
        }

        Assert.Equal(before, Snapshot(folder.Path));
        // Reads the score through a newly built game on the same folder, so the value comes from
        // disk and not from the first context's memory.
        Assert.Equal(40, OnDisk(folder.Path).Context.Read(PrefKeys.Score));
    }

    private static (GameHost Host, GameContext Context) OnDisk(string folder)
    {
        var world = new TestWorld(1, dataFolder: folder);
        return (world.Host, world.Context);
    }

    /// <summary>
    /// Lists each file's relative path with the SHA-256 of its content, so an added, removed,
    /// renamed or altered file changes the text. Sorting makes it independent of the order in which
    /// the directory is read.
    /// </summary>
    private static string Snapshot(string folder) => string.Join(
        "\n",
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(file => Path.GetRelativePath(folder, file) + " " + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(file)))));
}
