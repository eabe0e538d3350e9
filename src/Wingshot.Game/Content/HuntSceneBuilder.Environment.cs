using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Rendering;

namespace Wingshot.Game.Content;

internal sealed partial class HuntSceneBuilder
{
    /// <summary>The camera at the player's head.</summary>
    public Camera MainCamera { get; private set; } = null!;

    partial void BuildEnvironment()
    {
        var head = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        head.transform.position = new Vector3(0f, 1.6f, 0f);
        MainCamera = head.AddComponent<Camera>();
    }
}
