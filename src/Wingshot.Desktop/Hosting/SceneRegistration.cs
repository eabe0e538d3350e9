using Wingshot.Desktop.Showcase;

namespace Wingshot.Desktop.Hosting;

/// <summary>The one call that registers the scenes the host runs, by build index.</summary>
internal static class SceneRegistration
{
    /// <summary>
    /// Registers the scenes and the cursor rule. Until the game's scene list is wired in here, the
    /// host's showcase scene stands at build index 0. The game's registration also applies
    /// <see cref="Options.DesktopOptions.SelectGun"/> to its encrypted store.
    /// </summary>
    public static void Register(LaunchContext launch) => ShowcaseScene.Register(launch);
}
