using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Ui;

/// <summary>A picture, an icon or a plain shape; optionally a bar that fills. It lets the pointer through unless told.</summary>
public sealed record UiImage : UiElement
{
    public Color Color { get; init; } = Color.White;

    /// <summary>The picture; none draws <see cref="Shape"/> in <see cref="Color"/>.</summary>
    public Texture? Sprite { get; init; }

    public ImageShape Shape { get; init; } = ImageShape.Rectangle;

    public float Radius { get; init; } = Theme.Radius;

    public bool CatchesPointer { get; init; }

    /// <summary>A fill method makes the image a bar cut by its fill amount.</summary>
    public FillMethod? Fill { get; init; }

    /// <summary>The edge a horizontal fill grows from; none takes the reading start of the game's language.</summary>
    public FillOrigin? Origin { get; init; }

    public Image Build(Transform parent) => Paint(Place(parent));

    /// <summary>Adds this look to an element that is already placed.</summary>
    internal Image Paint(RectTransform element)
    {
        var image = element.gameObject.AddComponent<Image>();
        image.color = Color;
        image.sprite = Sprite;
        image.shape = Shape;
        image.cornerRadius = Radius;
        image.raycastTarget = CatchesPointer;
        if (Fill is { } method)
        {
            image.filled = true;
            image.fillMethod = method;
            image.fillOrigin = Origin ?? (element.gameObject.world.Input.IsArabic ? FillOrigin.Right : FillOrigin.Left);
        }

        return image;
    }
}
