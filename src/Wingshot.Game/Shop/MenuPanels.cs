using Wingshot.Engine.Core;
using Wingshot.Game.Shell;

namespace Wingshot.Game.Shop;

/// <summary>The menu's panels that stand over the shop; while one is open the shop takes no input.</summary>
internal static class MenuPanels
{
    public static bool AnyOpen(World world) =>
        PopupHandler.For(world) is { Appeared: true } || UIGeneralMethods.For(world) is { PacksShown: true };
}
