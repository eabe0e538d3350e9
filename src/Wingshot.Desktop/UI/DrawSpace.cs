using System.Numerics;

namespace Wingshot.Desktop.UI;

/// <summary>
/// Maps canvas units to drawing units: a scale per axis and an offset. For screen-space canvases
/// drawing units are window pixels (and glyphs snap to whole pixels); world-space canvases draw in
/// canvas units under a matrix that places the canvas in the scene.
/// </summary>
internal readonly record struct DrawSpace(Vector2 Scale, Vector2 Offset, bool SnapToPixels)
{
    public Vector2 Map(Vector2 point) => Offset + (point * Scale);

    public UiRect Map(UiRect rect) => new(Offset.X + (rect.X * Scale.X), Offset.Y + (rect.Y * Scale.Y), rect.Width * Scale.X, rect.Height * Scale.Y);

    /// <summary>This space with a scale about a pivot point (in canvas units) applied first.</summary>
    public DrawSpace ScaledAbout(Vector2 pivot, Vector2 scale) =>
        scale == Vector2.One ? this : this with { Scale = Scale * scale, Offset = Map(pivot - (pivot * scale)) };
}
