using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Game.Hud;

/// <summary>A bare host with one screen-space canvas, for the HUD widgets on their own.</summary>
internal sealed class WidgetScene : TestHost
{
    public WidgetScene()
    {
        Canvas = GameObject.CreateUI(World, "Canvas");
        Canvas.AddComponent<Canvas>();
    }

    public GameObject Canvas { get; }

    public GameObject Element(string name, Vector2 size)
    {
        var obj = GameObject.CreateUI(World, name);
        obj.transform.SetParent(Canvas.transform, false);
        ((RectTransform)obj.transform).Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, size);
        return obj;
    }
}
