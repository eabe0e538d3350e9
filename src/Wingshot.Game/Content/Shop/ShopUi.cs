/*
 * Builds shop UI in layers. Element makes a bare child and Placed also positions it; Fill and
 * Label then add a visible component to an element that already exists. Button and Coin combine
 * these steps into finished controls. No state is kept beyond the constant palette, so the caller
 * owns whatever is returned.
 */
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Content.Shop;

/// <summary>The shop's palette and the small builders of its UI elements.</summary>
internal static class ShopUi
{
    /// <summary>
    /// Slightly see-through, so a little of what lies behind the card shows.
    /// </summary>
    public static readonly Color Card = new(0.08f, 0.1f, 0.14f, 0.88f);
    public static readonly Color CardEdge = Color.FromHex("#E8B64A");
    public static readonly Color Ink = Color.FromHex("#F4F1E8");
    public static readonly Color Muted = Color.FromHex("#A7B0BF");
    public static readonly Color Gold = Color.FromHex("#F2C94C");
    public static readonly Color Buy = Color.FromHex("#2E9E5B");
    public static readonly Color Equip = Color.FromHex("#2F80ED");
    public static readonly Color Lock = Color.FromHex("#D9544D");
    /// <summary>
    /// White at 14% opacity: the track lightens its background instead of having a hue of its own.
    /// </summary>
    public static readonly Color BarBack = new(1f, 1f, 1f, 0.14f);

    /// <summary>
    /// As a pivot, it makes an element's position refer to its middle.
    /// </summary>
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static RectTransform Element(string name, Transform parent)
    {
        // The cast relies on CreateUI giving a RectTransform; another kind of transform would
        // throw here.
        var element = (RectTransform)GameObject.CreateUI(name).transform;
        element.SetParent(parent, false);
        return element;
    }

    /// <summary>
    /// The anchor is a fraction of the parent and the pivot a fraction of the element itself;
    /// position is the offset between those two points.
    /// </summary>
    public static RectTransform Placed(string name, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var element = Element(name, parent);
        element.Place(anchor, pivot, position, size);
        return element;
    }

    public static Image Fill(RectTransform element, Color color, ImageShape shape = ImageShape.Rectangle, bool catchesPointer = false)
    {
        // Adds a component on each call, so call it once per element. Pointer catching is off
        // unless asked for, which keeps decoration from taking presses.
        var image = element.gameObject.AddComponent<Image>();
        image.color = color;
        image.shape = shape;
        image.raycastTarget = catchesPointer;
        return image;
    }

    public static Text Label(RectTransform element, string text, int size, Color color, bool bold = false, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = element.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.bold = bold;
        label.alignment = alignment;
        return label;
    }

    /// <summary>A rounded button with a centred label child.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, Color color, string text, int fontSize = 28)
    {
        var element = Placed(name, parent, anchor, pivot, position, size);
        // The background is the pointer target, so it must sit on the same object as the Button
        // component and ask to catch the pointer.
        Fill(element, color, ImageShape.RoundedRectangle, catchesPointer: true);
        var label = Element(name + " Label", element);
        label.Stretch();
        Label(label, text, fontSize, Ink, bold: true);
        // No click action is attached; the caller adds it to the returned component.
        return element.gameObject.AddComponent<Button>();
    }

    /// <summary>A gold coin with a darker rim and a highlight.</summary>
    public static Image Coin(string name, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 position, float size)
    {
        var coin = Placed(name, parent, anchor, pivot, position, new Vector2(size, size));
        var image = Fill(coin, Color.FromHex("#B8892B"), ImageShape.Circle);
        var face = Element("Face", coin);
        // The margin leaves the rim visible: a coin of size 50 has a 6-unit rim, a face 38 across
        // and a highlight of 11.
        face.Stretch(size * 0.12f);
        Fill(face, Gold, ImageShape.Circle);
        var shine = Placed("Shine", face, new Vector2(0.3f, 0.3f), Centre, Vector2.Zero, new Vector2(size * 0.22f, size * 0.22f));
        Fill(shine, new Color(1f, 1f, 0.85f, 0.9f), ImageShape.Circle);
        // This is the rim's image: recolouring it leaves face and shine alone, but its object is
        // the parent of the whole coin.
        return image;
    }
}
