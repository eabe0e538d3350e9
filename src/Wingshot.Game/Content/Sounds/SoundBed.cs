using System.Collections.Concurrent;
using System.Threading.Tasks;
using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Content.Sounds;

/// <summary>
/// A looping background track, music or ambience, on its object's audio source. The samples come
/// from the PCM cache on a worker thread, so the scene starts at once and the track fades in when
/// it is ready; a track made once is shared by every later scene of the process. Both kinds play
/// on the music channel, so the player's music volume sets them, and sit under the effects.
/// </summary>
internal sealed class SoundBed : Behaviour
{
    private static readonly ConcurrentDictionary<string, Task<AudioClip>> tracks = new();

    private AudioSource source = null!;
    private GameContext context = null!;
    private float fadeIn;
    private int frames;

    /// <summary>What to play.</summary>
    public ISoundRecipe recipe { get; set; } = null!;

    /// <summary>Level under full, before the channel's volume.</summary>
    public float level { get; set; } = 0.3f;

    /// <summary>The track being loaded or made from the second frame on (none before); complete once the clip is ready.</summary>
    public Task<AudioClip>? Track { get; private set; }

    /// <summary>The samples of a recipe, made or read once per process in the context's background work.</summary>
    public static Task<AudioClip> Prepare(GameContext context, ISoundRecipe recipe)
    {
        var folder = context.DataFolder;
        return tracks.GetOrAdd(recipe.Recipe, _ => context.BackgroundWork.Run(() => new AudioClip(recipe.Name, PcmCache.Load(folder, recipe), SynthSounds.Rate)));
    }

    /// <summary>An object of the scene being built that plays the recipe, silent while the stored sound setting is off.</summary>
    public static SoundBed Create(Scene scene, ISoundRecipe recipe, float level)
    {
        var holder = scene.Create(recipe.Name);
        holder.AddComponent<AudioSource>().channel = AudioChannel.Music;
        holder.AddComponent<Shell.MusicAndSoundChecker>();
        var bed = holder.AddComponent<SoundBed>();
        bed.recipe = recipe;
        bed.level = level;
        return bed;
    }

    protected override void Start()
    {
        source = GetComponent<AudioSource>()!;
        source.loop = true;
        source.volume = 0f;
        context = GameContext.For(world);
    }

    protected override void Update()
    {
        if (source.clip is null)
        {
            // Asked for after the scene's first frame is drawn, so that frame never waits on a worker.
            if (++frames == 2)
            {
                Track = Prepare(context, recipe);
            }

            if (Track is not { IsCompletedSuccessfully: true })
            {
                return;
            }

            source.clip = Track.Result;
            source.Play();
        }

        fadeIn = System.MathF.Min(1f, fadeIn + Time.unscaledDeltaTime);
        source.volume = level * fadeIn;
    }
}
