/*
 * Loads each scene with sound stored as off, then checks that its single listener hears nothing
 * until the toggle is used, which also writes 0 back to the preference.
 */
using Wingshot.Engine.Audio;
using Wingshot.Game.Content;
using Wingshot.Game.Data;
using Wingshot.Game.Shell;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Shell;

/// <summary>Each scene has one pair of ears, so the stored sound setting and the toggle really mute it.</summary>
[Collection("Game")]
public sealed class ListenerTests
{
    [Theory]
    [InlineData(BuildIndex.Menu)]
    [InlineData(BuildIndex.LakeHunt)]
    [InlineData(BuildIndex.MarshHunt)]
    public void SoundStoredOffMutesTheSceneAndTheToggleBringsItBack(int scene)
    {
        var game = new TestGame();
        game.Context.Write(PrefKeys.AudioOff, 1);
        game.Load(scene);
        game.Step(2);

        // With the count fixed at one, no second listener can affect the hearing checks that
        // follow.
        Assert.Single(game.FindAll<AudioListener>());
        Assert.False(AudioListener.IsHearing(game.World));

        UIGeneralMethods.For(game.World)!.AudioSettings();
        Assert.True(AudioListener.IsHearing(game.World));
        Assert.Equal(0, game.Context.Read(PrefKeys.AudioOff));
    }
}
