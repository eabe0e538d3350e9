using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Shell;

/// <summary>
/// Gives the listener on its object the player's master, music and effects volumes every frame, so
/// a slider moved in the settings is heard at once. "Audio Off" stays the listener's enabled switch.
/// </summary>
public sealed class ListenerVolumes : Behaviour
{
    private AudioListener listener = null!;
    private Settings.SettingsService? settings;

    protected override void Start()
    {
        listener = GetComponent<AudioListener>()!;
        settings = GameContext.TryFor(world)?.PlayerSettings;
    }

    protected override void Update()
    {
        if (settings is null)
        {
            return;
        }

        var current = settings.Current;
        listener.volume = current.MasterVolume / 100f;
        listener.musicVolume = current.MusicVolume / 100f;
        listener.effectsVolume = current.EffectsVolume / 100f;
    }
}
