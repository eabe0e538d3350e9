using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Ui;

/// <summary>
/// What every control of the kit is placed by, through the engine's <see cref="RectTransform"/>:
/// a point of the parent (<see cref="Anchor"/>), the control's own point put there
/// (<see cref="Pivot"/>, the anchor unless given), an offset in reference pixels (+y down) and a
/// size; or, with <see cref="FillInset"/>, the parent's whole rectangle less an inset.
/// </summary>
public abstract record UiElement
{
    public required string Name { get; init; }

    public Vector2 Anchor { get; init; } = Anchors.Centre;

    public Vector2? Pivot { get; init; }

    public Vector2 Position { get; init; }

    public Vector2 Size { get; init; } = new(100f, 100f);

    /// <summary>Fills the parent inset by this much on every side instead of the anchored placement.</summary>
    public float? FillInset { get; init; }

    /// <summary>Creates the control's object under <paramref name="parent"/>, placed.</summary>
    protected RectTransform Place(Transform parent)
    {
        var element = (RectTransform)GameObject.CreateUI(parent.gameObject.world, Name).transform;
        element.SetParent(parent, false);
        if (FillInset is { } inset)
        {
            element.pivot = Anchors.Centre;
            element.Stretch(inset);
        }
        else
        {
            element.Place(Anchor, Pivot ?? Anchor, Position, Size);
        }

        return element;
    }
}
