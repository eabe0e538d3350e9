using Wingshot.Engine.Rendering;
using Wingshot.Game.Content.Guns;

namespace Wingshot.Game.Content;

internal sealed partial class HuntSceneBuilder
{
    /// <summary>The player's gun, on its holder under the camera, with its controls on the HUD.</summary>
    private void BuildWeapon(Camera camera, HuntHud hud) => GunRig.Build(Context, camera, hud.Canvas, hud.ScorePoint);
}
