using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;

namespace Wingshot.Engine.UI;

/// <summary>How an image is partly filled.</summary>
public enum FillMethod
{
    /// <summary>From the left edge to the right.</summary>
    Horizontal,

    /// <summary>Clockwise round the centre, starting at the top.</summary>
    Radial360,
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

    /// <summary>The shown fraction, clamped to [0, 1].</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = Mathf.Clamp01(value);
    }
}
