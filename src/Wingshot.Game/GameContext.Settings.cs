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

    private void CreateSettings(World world)
    {
        PlayerSettings = new SettingsService(() => world.Time.frameCount);
        Controls = new GameControls(world.Input, PlayerSettings);
        Menu = new MenuNavigation(world.Input);
        PlayerSettings.Changed += () => ApplyLanguage(PlayerSettings.Current.Language);

        // Before any Update, so a captured press is already taken and menus read this frame's moves.
        world.FrameStarted += () =>
        {
            PlayerSettings.Capture.Poll(world.Input);
            Menu.Update(world.Time.unscaledDeltaTime);
        };
    }
}
