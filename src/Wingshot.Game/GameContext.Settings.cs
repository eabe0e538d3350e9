using Wingshot.Engine.Core;
using Wingshot.Game.Settings;

namespace Wingshot.Game;

public sealed partial class GameContext
{
    /// <summary>The player's settings (volumes, aim, screen, crosshair, bindings) and their change event.</summary>
    public SettingsService PlayerSettings { get; private set; } = null!;

    /// <summary>The hunt's actions from the bindings and the gamepad.</summary>
    public GameControls Controls { get; private set; } = null!;

    /// <summary>Menu focus moves, presses and back from the keyboard and the gamepad.</summary>
    public MenuNavigation Menu { get; private set; } = null!;

    private LanguageChoice appliedLanguage;

    private void CreateSettings(World world)
    {
        PlayerSettings = new SettingsService(() => world.Time.frameCount);
        Controls = new GameControls(world.Input, PlayerSettings);
        Menu = new MenuNavigation(world.Input);

        // The language the host found on the system; a chosen language stands in for it while chosen.
        var systemLanguage = world.Input.systemLanguage;
        PlayerSettings.Changed += () =>
        {
            world.UI.scale = PlayerSettings.Current.UiScale / 100f;
            FollowLanguage(world, systemLanguage);
        };

        // Before any Update, so a captured press is already taken (and moves no menu focus) and
        // menus read this frame's moves.
        world.FrameStarted += () =>
        {
            PlayerSettings.Capture.Poll(world.Input);
            Menu.Update(world.Time.unscaledDeltaTime, quiet: PlayerSettings.Capture.SwallowsActions);
        };
    }

    /// <summary>
    /// A language chosen in the settings becomes the one every text reads, at once: the menu is
    /// built again in it, and a hunt speaks it from its next scene.
    /// </summary>
    private void FollowLanguage(World world, string systemLanguage)
    {
        var chosen = PlayerSettings.Current.Language;
        if (chosen == appliedLanguage)
        {
            return;
        }

        appliedLanguage = chosen;
        world.Input.systemLanguage = chosen switch
        {
            LanguageChoice.English => "en",
            LanguageChoice.Arabic => "ar",
            _ => systemLanguage,
        };
        if (world.Scenes.Loaded.Count > 0 && world.Scenes.GetActiveScene().buildIndex == Content.BuildIndex.Menu)
        {
            world.Scenes.LoadScene(Content.BuildIndex.Menu);
        }
    }
}
