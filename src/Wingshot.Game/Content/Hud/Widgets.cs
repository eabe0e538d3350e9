/*
 * Creates the object for a UI element, parents it, then either places it at a fixed anchor, pivot,
 * position and size or stretches it over its parent. Box and Label go through Element and add one
 * graphic component to the object it returns, while Fill creates its own because it takes no
 * placement values. Nothing is remembered between calls, so the caller holds the only result.
 */
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Content.Hud;

/// <summary>Small builders for the hunt's UI elements, in reference pixels with the origin top left.</summary>
internal static class Widgets
{
    public static readonly Color Panel = new(0.05f, 0.08f, 0.1f, 0.55f);
    public static readonly Color Gold = Color.FromHex("#F5C542");
    public static readonly Color Ink = new(0.97f, 0.97f, 0.95f);

    public static GameObject Element(Transform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var obj = GameObject.CreateUI(name);
        // Parented before it is placed, because the anchor and position are measured against the
        // parent's rectangle.
        obj.transform.SetParent(parent, false);
        ((RectTransform)obj.transform).Place(anchor, pivot, position, size);
        return obj;
    }

    public static Image Box(Transform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, Color color, ImageShape shape = ImageShape.RoundedRectangle)
    {
        var image = Element(parent, name, anchor, pivot, position, size).AddComponent<Image>();
        image.color = color;
        image.shape = shape;
        // A box is only a backdrop here: it ignores the pointer, so controls beneath it still get
        // their clicks.
        image.raycastTarget = false;
        return image;
    }

    public static Text Label(Transform parent, string name, string content, int fontSize, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, TextAnchor alignment, bool bold = false)
    {
        var text = Element(parent, name, anchor, pivot, position, size).AddComponent<Text>();
        text.text = content;
        text.fontSize = fontSize;
        text.bold = bold;
        text.alignment = alignment;
        text.color = Ink;
        return text;
    }

    /// <summary>A full-size child of <paramref name="parent"/>.</summary>
    public static GameObject Fill(Transform parent, string name)
    {
        var obj = GameObject.CreateUI(name);
        obj.transform.SetParent(parent, false);
        ((RectTransform)obj.transform).Stretch();
        return obj;
    }
}
