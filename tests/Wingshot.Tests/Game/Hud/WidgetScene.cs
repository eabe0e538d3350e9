using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Hosting;
using Wingshot.Engine.UI;

namespace Wingshot.Tests.Game.Hud;

/// <summary>A bare host with one screen-space canvas, for the HUD widgets on their own.</summary>
internal sealed class WidgetScene
{
    public WidgetScene()
    {
        Host = new GameHost(1);
        Canvas = GameObject.CreateUI(Host.World, "Canvas");
        Canvas.AddComponent<Canvas>();
    }

    public GameHost Host { get; }

    public GameObject Canvas { get; }

    public GameObject Element(string name, Vector2 size)
    {
        var obj = GameObject.CreateUI(Host.World, name);
        obj.transform.SetParent(Canvas.transform, false);
        ((RectTransform)obj.transform).Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, size);
        return obj;
    }
}
