using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Game.Ui;
using Wingshot.Tests.Engine.UI;

namespace Wingshot.Tests.Game.Ui;

/// <summary>A bare host at the reference size (a window pixel is a canvas pixel) with one kit canvas to build controls on.</summary>
internal sealed class KitScene : UIScene
{
    public KitScene(bool focus = false)
    {
        Canvas = new UiCanvas { Name = "Canvas", Focus = focus }.Build(World).transform;
    }

    public Transform Canvas { get; }

    /// <summary>Presses at one canvas point, drags to another and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        PointerDown(from);
        PointerDown(to);
        PointerUp(to);
    }
}
