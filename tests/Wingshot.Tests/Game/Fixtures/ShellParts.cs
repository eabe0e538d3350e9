using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;
using Wingshot.Game.Shell;

namespace Wingshot.Tests.Game.Fixtures;

/// <summary>Pieces of the menus that the shell tests put together.</summary>
internal static class ShellParts
{
    /// <summary>A controller with a listener and one listed source, as every scene has.</summary>
    public static UIGeneralMethods Controller(World world)
    {
        var listener = new GameObject(world, "Camera").AddComponent<AudioListener>();
        var controller = new GameObject(world, "UI General Methods").AddComponent<UIGeneralMethods>();
        controller.listener = listener;
        controller.audioSources.Add(new GameObject(world, "Music").AddComponent<AudioSource>());
        return controller;
    }
}
