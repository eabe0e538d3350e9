using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;
using Wingshot.Game.Data;

namespace Wingshot.Game.Shell;

/// <summary>Applies the stored sound setting to the audio source on its object when the scene starts.</summary>
public sealed class MusicAndSoundChecker : Behaviour
{
    public GameObject? MuteButton;

    protected override void Start()
    {
        var off = GameContext.For(world).Read(PrefKeys.AudioOff) != 0;
        GetComponent<AudioSource>()!.enabled = !off;
        MuteButton?.SetActive(off);
    }
}
