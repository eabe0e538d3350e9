using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;
using Xunit;

namespace Wingshot.Tests.UI;

/// <summary>A world with screen-space canvases, stepped one frame per pointer change as the host does.</summary>
internal sealed class UIScene
{
    public UIScene(float screenWidth = 1280f, float screenHeight = 720f)
    {
        World = new World(1);
        World.ScreenSize = new Vector2(screenWidth, screenHeight);
    }

    public World World { get; }

    public UIEventSystem UI => World.UI;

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

    public void Frame(Vector2 pointer, bool held)
    {
        World.Input.SetPointer(pointer, held);
        World.Step(1f / 60f);
        World.Input.EndFrame();
    }

    public void Press(Vector2 at) => Frame(at, true);

    public void Release(Vector2 at) => Frame(at, false);

    public void Click(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    /// <summary>Presses a button found by name at its screen centre, down one frame and up the next.</summary>
    public void Click(string buttonName)
    {
        var button = UI.FindButton(buttonName);
        Assert.NotNull(button);
        Click(button.ScreenCenter);
    }
}
