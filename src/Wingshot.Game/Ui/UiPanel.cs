using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Ui;

/// <summary>A rounded card that holds other controls; see-through glass by default.</summary>
public sealed record UiPanel : UiElement
{
    public Color Color { get; init; } = Theme.Glass;

    public float Radius { get; init; } = Theme.Radius;

    /// <summary>Whether the panel swallows presses meant for what lies under it.</summary>
    public bool CatchesPointer { get; init; }

    public Image Build(Transform parent) => Paint(Place(parent));

    /// <summary>Adds this look to an element that is already placed.</summary>
    internal Image Paint(RectTransform element) => new UiImage
    {
        Name = Name,
        Color = Color,
        Shape = ImageShape.RoundedRectangle,
        Radius = Radius,
        CatchesPointer = CatchesPointer,
    }.Paint(element);
}
