using Wingshot.Engine.Core;

namespace Wingshot.Game.Content;

/// <summary>Builds the main menu: sky and decorative birds, the menu itself, then the shop, under the menu theme.</summary>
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
        BuildSky();
        BuildMenu();
        BuildShop();
        Sounds.SoundBed.Create(Sounds.MusicRecipe.MenuTheme, Sounds.SoundBeds.MusicLevel);
    }

    partial void BuildSky();

    partial void BuildMenu();

    partial void BuildShop();
}
