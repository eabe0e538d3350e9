/*
 * Presses the shipped menu's Sound button and checks the stored switch, the listener and the
 * master volume together. Turning sound on must give something audible, so a master of 0 becomes
 * 100 while 40 stays as it is. Turning it off must leave the volume setting untouched.
 */
using Wingshot.Engine.Audio;
using Wingshot.Game.Content;
using Wingshot.Game.Data;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Shell;

[Collection("Game")]
public sealed class SoundSwitchTests
{
    [Theory]
    [InlineData(0, 100)] // a silent master would leave "sound on" unheard
    [InlineData(40, 40)]
    public void TurningSoundOnIsHeardWithTheMastersVolume(int master, int heard)
    {
        var game = new TestGame();
        game.Context.Write(PrefKeys.AudioOff, 1);
        game.Context.PlayerSettings.Apply(game.Context.PlayerSettings.Current with { MasterVolume = master });
        game.Load(BuildIndex.Menu);
        game.Step(3);
        var listener = game.Find<AudioListener>();
        Assert.False(listener.enabled);

        game.Press("Sound");
        game.Step();

        Assert.Equal(0, game.Context.Read(PrefKeys.AudioOff));
        Assert.True(listener.enabled);
        Assert.Equal(heard, game.Context.PlayerSettings.Current.MasterVolume);
        // The setting counts from 0 to 100 and the listener from 0 to 1, so 40 must arrive as 0.4.
        Assert.Equal(heard / 100f, listener.volume);
    }

    [Fact]
    public void TurningSoundOffKeepsTheVolumesForWhenItComesBack()
    {
        var game = new TestGame().Load(BuildIndex.Menu);
        game.Context.PlayerSettings.Apply(game.Context.PlayerSettings.Current with { MasterVolume = 65 });
        game.Step(3);

        game.Press("Sound");
        game.Step();

        // Nothing was written to the switch beforehand, so this also relies on a new game starting
        // with its sound on.
        Assert.Equal(1, game.Context.Read(PrefKeys.AudioOff));
        Assert.False(game.Find<AudioListener>().enabled);
        Assert.Equal(65, game.Context.PlayerSettings.Current.MasterVolume);
    }
}
