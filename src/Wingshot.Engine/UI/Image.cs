using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;

namespace Wingshot.Engine.UI;

/// <summary>How an image is partly filled.</summary>
public enum FillMethod
{
    /// <summary>Along the width, from the edge <see cref="Image.fillOrigin"/> names.</summary>
    Horizontal,

    /// <summary>Clockwise round the centre, starting at the top.</summary>
    Radial360,
}

/// <summary>The edge a horizontal fill grows from.</summary>
public enum FillOrigin
{
    /// <summary>From the left edge rightwards, as a left-to-right interface reads.</summary>
    Left,

    /// <summary>From the right edge leftwards, as a mirrored right-to-left interface reads.</summary>
    Right,
}

/// <summary>The shape drawn when an image has no picture.</summary>
public enum ImageShape
{
    /// <summary>A plain rectangle.</summary>
    Rectangle,

    /// <summary>A rectangle with corners of <see cref="Image.cornerRadius"/>.</summary>
    RoundedRectangle,

    /// <summary>An ellipse filling the rectangle (a circle when it is square).</summary>
    Circle,
}

/// <summary>A picture (or a plain shape) tinted by its colour, optionally partly filled.</summary>
public sealed class Image : Graphic
{
    private float fill = 1f;

    /// <summary>The picture; none draws <see cref="shape"/> in the colour.</summary>
    public Texture? sprite { get; set; }

    /// <summary>The shape drawn when there is no sprite.</summary>
    public ImageShape shape { get; set; } = ImageShape.Rectangle;

    /// <summary>Corner radius in reference pixels for rounded rectangles.</summary>
    public float cornerRadius { get; set; } = 16f;

    /// <summary>Whether <see cref="fillAmount"/> cuts the image.</summary>
    public bool filled { get; set; }

    /// <summary>How <see cref="fillAmount"/> cuts the image.</summary>
    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>The edge a <see cref="FillMethod.Horizontal"/> fill grows from.</summary>
    public FillOrigin fillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>The shown fraction, clamped to [0, 1].</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = Mathf.Clamp01(value);
    }

    /// <summary>
    /// The part of <paramref name="rect"/> a horizontal fill covers: the whole of it when the image is not
    /// filled, otherwise the shown fraction of its width against the <see cref="fillOrigin"/> edge.
    /// </summary>
    public Rect HorizontalFillArea(Rect rect)
    {
        if (!filled)
        {
            return rect;
        }

        var width = rect.width * fill;
        return fillOrigin == FillOrigin.Right ? rect with { x = rect.xMax - width, width = width } : rect with { width = width };
    }
}
