using Wingshot.Engine.Core;
using Wingshot.Engine.Rendering;

namespace Wingshot.Game.Weapons;

/// <summary>Gives the hunt camera on its object the player's field of view, following a change at once.</summary>
public sealed class CameraFieldOfView : Behaviour
{
    private Camera lens = null!;
    private Settings.SettingsService? settings;

    protected override void Start()
    {
        lens = GetComponent<Camera>()!;
        settings = GameContext.TryFor(world)?.PlayerSettings;
    }

    protected override void LateUpdate()
    {
        if (settings is not null)
        {
            lens.fieldOfView = settings.Current.FieldOfView;
        }
    }
}
