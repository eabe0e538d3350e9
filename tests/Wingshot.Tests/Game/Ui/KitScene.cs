using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Input;
using Wingshot.Game.Ui;
using Wingshot.Tests.UI;

namespace Wingshot.Tests.Game.Ui;

/// <summary>A world at the reference size (a window pixel is a canvas pixel) with one kit canvas to build controls on.</summary>
internal sealed class KitScene
{
    public KitScene(bool focus = false)
    {
        Canvas = new UiCanvas { Name = "Canvas", Focus = focus }.Build(World).transform;
    }

    public UIScene Scene { get; } = new();

    public World World => Scene.World;

    public Transform Canvas { get; }

    /// <summary>A key down for one frame, then up the next.</summary>
    public void Key(Key key)
    {
        World.Input.SetKey(key, true);
        Scene.Frame(World.Input.mousePosition, held: false);
        World.Input.SetKey(key, false);
        Scene.Frame(World.Input.mousePosition, held: false);
    }

    /// <summary>Presses at one canvas point, drags to another and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Scene.Press(from);
        Scene.Press(to);
        Scene.Release(to);
    }
}
