using System;
using System.Numerics;

namespace Wingshot.Engine.UI;

/// <summary>
/// Maps screen-space canvases to the window. The reference area is scaled uniformly by the
/// largest factor that fits it in the window, and the canvas then spans the whole window: at least
/// the reference area in both directions, wider at 21:9 and taller at 4:3. Elements anchored to an
/// edge stay on that edge of the window and centred ones in its centre, whatever the shape. An
/// interface scale above 1 shrinks the reference area by it, so every element grows by it while
/// those anchored to an edge stay at that edge.
/// </summary>
public static class UILayout
{
    /// <summary>The smallest and largest interface scales.</summary>
    public const float MinScale = 0.5f;

    public const float MaxScale = 2f;

    /// <summary>The area screen-space canvases lay out in: the reference resolution over the interface scale.</summary>
    public static Vector2 ReferenceArea(float uiScale = 1f) => Canvas.ReferenceResolution / Math.Clamp(uiScale, MinScale, MaxScale);

    /// <summary>Window pixels per reference pixel.</summary>
    public static float ScaleFactor(Vector2 screenSize, float uiScale = 1f)
    {
        var reference = ReferenceArea(uiScale);

        // A minimised window reports zero; one pixel keeps the maths finite.
        return MathF.Min(MathF.Max(screenSize.X, 1f) / reference.X, MathF.Max(screenSize.Y, 1f) / reference.Y);
    }

    /// <summary>The size of a screen-space canvas in reference pixels: the whole window at the scale factor.</summary>
    public static Vector2 CanvasSize(Vector2 screenSize, float uiScale = 1f) =>
        Vector2.Max(screenSize, Vector2.One) / ScaleFactor(screenSize, uiScale);

    /// <summary>Converts a window pixel position (origin top left) to reference pixels of a screen-space canvas.</summary>
    public static Vector2 ScreenToCanvas(Vector2 screenPoint, Vector2 screenSize, float uiScale = 1f) =>
        screenPoint / ScaleFactor(screenSize, uiScale);

    /// <summary>Converts reference pixels of a screen-space canvas to a window pixel position.</summary>
    public static Vector2 CanvasToScreen(Vector2 canvasPoint, Vector2 screenSize, float uiScale = 1f) =>
        canvasPoint * ScaleFactor(screenSize, uiScale);

    /// <summary>An element's rectangle in window pixels for its world's current window size.</summary>
    /// <exception cref="InvalidOperationException">The element is not in a screen-space canvas.</exception>
    public static Rect ScreenRect(RectTransform element)
    {
        if (element.rootCanvas is not { renderMode: RenderMode.ScreenSpaceOverlay })
        {
            throw new InvalidOperationException(
                $"\"{element.gameObject.name}\" is not in a screen-space canvas, so it has no place on the screen.");
        }

        var world = element.gameObject.world;
        var screenSize = world.ScreenSize;
        var scale = ScaleFactor(screenSize, world.UI.scale);
        var canvasRect = element.rect;
        var topLeft = CanvasToScreen(canvasRect.position, screenSize, world.UI.scale);
        return new Rect(topLeft.X, topLeft.Y, canvasRect.width * scale, canvasRect.height * scale);
    }

    /// <summary>The window pixel at the centre of an element, where a test presses it.</summary>
    /// <exception cref="InvalidOperationException">The element is not in a screen-space canvas.</exception>
    public static Vector2 ScreenCenter(RectTransform element) => ScreenRect(element).center;
}
