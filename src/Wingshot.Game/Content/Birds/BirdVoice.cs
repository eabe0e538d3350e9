using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Content.Birds;

/// <summary>Plays a bird's hit and death sounds; the "Hit" and "Die" animation states call it by event.</summary>
internal sealed class BirdVoice : Behaviour
{
    public AudioSource source { get; set; } = null!;

    public AudioClip hit { get; set; } = null!;

    public AudioClip death { get; set; } = null!;

    public void PlayHitSound() => PlayClip(hit);

    public void PlayDeathSound() => PlayClip(death);

    private void PlayClip(AudioClip clip)
    {
        source.clip = clip;
        source.Play();
    }
}
