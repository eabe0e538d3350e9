using Wingshot.Engine.Core;

namespace Wingshot.Game.Shell;

/// <summary>The menu's level list: back (Escape, the gamepad's B) closes it, unless the popup stands over it and takes the key first.</summary>
public sealed class LevelListPanel : Behaviour
{
    protected override void Update()
    {
        if (GameContext.For(world).Menu.Back && PopupHandler.For(world) is not { Appeared: true })
        {
            gameObject.SetActive(false);
        }
    }
}
