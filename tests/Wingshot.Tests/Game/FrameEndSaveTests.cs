/*
 * Follows two preference writes from memory to disk: they mark the store dirty, the end of the
 * next frame hands them to the writer, and a second store opened on the same file reads them back.
 */
using System.IO;
using Wingshot.Engine.Storage;
using Wingshot.Game;
using Wingshot.Game.Data;
using Wingshot.Tests.Game.Fixtures;
using Xunit;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Game;

[Collection("Game")]
public sealed class FrameEndSaveTests
{
    [Fact]
    public void AFramesChangeIsHandedToTheWriterAtItsEndAndReachesTheFile()
    {
        using var folder = new TempFolder();
        var world = new TestWorld(1, dataFolder: folder.Path);
        var context = world.Context;
        world.Step();
        // Written between frames, so nothing has handed them over yet and the store must still be
        // dirty.
        context.Write(PrefKeys.AudioOff, 1);
        context.Write(PrefKeys.Loses, 7);
        Assert.True(context.Prefs.IsDirty);

        world.Step();
        Assert.False(context.Prefs.IsDirty);
        // Only waits for the write handed over at the end of the frame; nothing is left to hand over.
        context.Prefs.Save();

        // A separate store has none of the first one's memory, so its values can come only from
        // the file.
        var reopened = new PreferenceStore(Path.Combine(folder.Path, GameBootstrap.PreferenceFileName));
        Assert.Equal((1, 7), (reopened.GetInt(PrefKeys.AudioOff.Name), reopened.GetInt(PrefKeys.Loses.Name)));
    }
}
