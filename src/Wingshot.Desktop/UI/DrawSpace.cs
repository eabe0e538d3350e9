using System.Numerics;
using Wingshot.Engine.UI;

namespace Wingshot.Desktop.UI;

/// <summary>
/// Maps canvas units to drawing units: a scale and an offset. For screen-space canvases drawing
/// units are window pixels (the engine's <see cref="UILayout"/> placement, and text origins snap to
/// whole pixels); world-space canvases draw in canvas units under a matrix that places them in the scene.
/// <see cref="PixelsPerUnit"/> is how many window pixels a drawing unit covers, so shapes spend no
/// more detail than the window can show.
/// </summary>
internal readonly record struct DrawSpace(Vector2 Scale, Vector2 Offset, bool SnapToPixels, float PixelsPerUnit)
{
    /// <summary>A screen-space canvas in a window of this size at an interface scale.</summary>
    public static DrawSpace Screen(Vector2 windowSize, float uiScale) =>
        new(new Vector2(UILayout.ScaleFactor(windowSize, uiScale)), Vector2.Zero, true, 1f);

    /// <summary>A world-space canvas: canvas units as they are, each covering about this many window pixels where it stands.</summary>
    public static DrawSpace World(float pixelsPerUnit) => new(Vector2.One, Vector2.Zero, false, pixelsPerUnit);

    public Vector2 Map(Vector2 point) => Offset + (point * Scale);

    public Rect Map(Rect rect) => new(Offset.X + (rect.x * Scale.X), Offset.Y + (rect.y * Scale.Y), rect.width * Scale.X, rect.height * Scale.Y);
}
