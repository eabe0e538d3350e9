using Wingshot.Engine.Core;

namespace Wingshot.Game.Content;

/// <summary>
/// Builds the main menu: sky and decorative birds, the menu itself, then the shop, under the menu
/// theme and its wind. Each step takes what it wires to as arguments, so the order reads in <see cref="Build"/>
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

        // A toast keeps clear of the menu's controls, as its middle column does.
        foreach (var control in menu.Column.parts)
        {
            Ui.KeepClear.Mark(control);
        }

        foreach (var control in menu.Column.around)
        {
            Ui.KeepClear.Mark(control);
        }

        Sounds.SoundBed.Create(Scene, Sounds.MusicRecipe.MenuTheme, Sounds.SoundBeds.MusicLevel);
        Sounds.SoundBed.Create(Scene, Sounds.WindRecipe.Menu, Sounds.SoundBeds.WindLevel);
    }
}
