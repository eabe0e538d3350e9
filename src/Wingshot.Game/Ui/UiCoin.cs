/*
 * Builds the coin as three nested circles, each a child of the one before, so moving the returned
 * rim carries the whole coin.
 */
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Ui;

/// <summary>The coin icon: a gold face in a darker rim with a highlight. <see cref="UiElement.Size"/>'s width is its diameter.</summary>
public sealed record UiCoin : UiElement
{
    private static readonly Color shine = new(1f, 1f, 0.85f, 0.9f);

    public Image Build(Transform parent)
    {
        // Only the width counts: without a FillInset, a Size of 40 by 60 gives a 40 by 40 rim.
        var diameter = Size.X;
        var rim = new UiImage { Name = Name, Color = Theme.GoldRim, Shape = ImageShape.Circle }
            .Paint((this with { Size = new Vector2(diameter, diameter) }).Place(parent));
        // The inset applies on each side, so a diameter of 100 leaves a face 76 across.
        var face = new UiImage { Name = "Face", FillInset = diameter * 0.12f, Color = Theme.Gold, Shape = ImageShape.Circle }.Build(rim.transform);
        new UiImage
        {
            Name = "Shine",
            Anchor = new Vector2(0.3f, 0.3f),
            Pivot = Anchors.Centre,
            Size = new Vector2(diameter * 0.22f, diameter * 0.22f),
            Color = shine,
            Shape = ImageShape.Circle,
        }.Build(face.transform);
        return rim;
    }
}
