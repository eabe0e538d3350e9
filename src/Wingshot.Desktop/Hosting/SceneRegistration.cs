using System.Linq;
using Wingshot.Engine.Core;
using Wingshot.Game;
using Wingshot.Game.Data;
using Wingshot.Game.Platform;
using Wingshot.Game.Round;
using Wingshot.Game.Weapons;

namespace Wingshot.Desktop.Hosting;

/// <summary>The one call that registers the scenes the host runs, by build index.</summary>
internal static class SceneRegistration
{
    /// <summary>
    /// Registers the game's scenes (build indices 0–4) over the host's plain store, the desktop
    /// services and the cursor rule, and applies
    /// <see cref="Options.DesktopOptions.SelectGun"/>. Throws <see cref="GameDataException"/> for bad data and
    /// <see cref="StartupRefusal"/> for a gun the data does not have.
    /// </summary>
    public static void Register(LaunchContext launch)
    {
        var context = GameBootstrap.Create(launch.World, launch.AssetsFolder, launch.Preferences, launch.DataFolder);
        context.Browser = new SystemBrowser();
        context.Clipboard = new RaylibClipboard();
        if (launch.Options.SelectGun is { } gunID)
        {
            if (!context.Data.Guns.Any(gun => gun.gunID == gunID))
            {
                throw new StartupRefusal($"--select-gun {gunID}: no gun in guns.json has this id (they are {string.Join(", ", context.Data.Guns.Select(gun => gun.gunID))}).");
            }

            // A developer option: equip (and own) a gun without buying it.
            context.Write(PrefKeys.SelectedItem, gunID);
            context.Write(PrefKeys.GunOwned(gunID), 1);
        }

        launch.Cursor.WantsCapture = IsAiming;
    }

    /// <summary>The pointer aims while a gun is live in a round that runs; panels and pauses release it.</summary>
    private static bool IsAiming(World world) =>
        world.Time.timeScale > 0f && world.FindObjectOfType<GunSystem>() is { isActiveAndEnabled: true } && !RoundState.IsOver(world);
}
