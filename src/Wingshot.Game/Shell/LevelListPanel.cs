using Wingshot.Engine.Core;
using Wingshot.Engine.Input;

namespace Wingshot.Game.Shell;

/// <summary>The menu's level list: Escape closes it, unless the popup stands over it and takes the key first.</summary>
public sealed class LevelListPanel : Behaviour
{
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape) && PopupHandler.Instance is not { Appeared: true })
        {
            gameObject.SetActive(false);
        }
    }
}
