using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Content.Hud;

/// <summary>Plays its object's sound when an animation state calls <see cref="PlayCue"/> by event.</summary>
internal sealed class SoundCue : Behaviour
{
    public AudioSource source { get; set; } = null!;

    public void PlayCue() => source.Play();
}
