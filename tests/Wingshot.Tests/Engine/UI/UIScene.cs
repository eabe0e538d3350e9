using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Engine.UI;

/// <summary>A bare host whose window has a chosen size, with screen-space canvases stepped one frame per pointer change.</summary>
internal class UIScene : TestHost
{
    public UIScene(float screenWidth = 1280f, float screenHeight = 720f)
        : base(seed: 1)
    {
        World.ScreenSize = new Vector2(screenWidth, screenHeight);
    }

    public static RectTransform Rect(GameObject obj) => (RectTransform)obj.transform;

    public RectTransform AddCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var obj = GameObject.CreateUI(World, name);
        obj.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return Rect(obj);
    }

    /// <summary>An element placed by its top-left corner in its parent's rectangle.</summary>
    public static RectTransform AddElement(string name, Transform parent, Vector2 topLeft, Vector2 size)
    {
        var obj = GameObject.CreateUI(parent.gameObject.world, name);
        obj.transform.SetParent(parent, false);
        var rect = Rect(obj);
        rect.Place(Vector2.Zero, Vector2.Zero, topLeft, size);
        return rect;
    }

    public static Image AddImage(string name, Transform parent, Vector2 topLeft, Vector2 size) =>
        AddElement(name, parent, topLeft, size).gameObject.AddComponent<Image>();

    public static Button AddButton(string name, Transform parent, Vector2 topLeft, Vector2 size)
    {
        var image = AddImage(name, parent, topLeft, size);
        return image.gameObject.AddComponent<Button>();
    }

    /// <summary>Runs one frame with the pointer at <paramref name="pointer"/>, held or not.</summary>
    public void Frame(Vector2 pointer, bool held)
    {
        Host.MoveMouseTo(pointer);
        if (held)
        {
            Host.Press();
        }
        else
        {
            Host.Release();
        }

        Step();
    }

    public void PointerDown(Vector2 at) => Frame(at, true);

    public void PointerUp(Vector2 at) => Frame(at, false);
}
