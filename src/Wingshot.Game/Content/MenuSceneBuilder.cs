using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Content;

/// <summary>
/// Builds the main menu: sky and decorative birds, the menu itself, then the shop, under the menu
/// theme. Each step takes what it wires to as arguments, so the order reads in <see cref="Build"/>
/// and a missing step fails the build.
/// </summary>
internal sealed partial class MenuSceneBuilder
{
    public MenuSceneBuilder(GameContext context, Scene scene)
    {
        Context = context;
        Scene = scene;
    }

    public GameContext Context { get; }

    public Scene Scene { get; }

    public void Build()
    {
        var camera = BuildSky();
        var menu = BuildMenu(camera);
        BuildShop(camera, menu);
        Sounds.SoundBed.Create(Scene, Sounds.MusicRecipe.MenuTheme, Sounds.SoundBeds.MusicLevel);
        BuildWind();
    }

    /// <summary>The quiet wind under the theme; a hunt's own day or dusk bed carries its wind instead.</summary>
    private void BuildWind()
    {
        var music = Scene.Create("Music");
        var source = music.AddComponent<AudioSource>();
        source.clip = Flow.FlowSounds.Ambience();
        source.loop = true;
        source.channel = AudioChannel.Music;
        source.volume = 0.25f;
        source.playOnAwake = true;
        music.AddComponent<Shell.MusicAndSoundChecker>();
    }
}
