using System;
using System.Numerics;

namespace Wingshot.Engine.UI;

/// <summary>
/// Maps screen-space canvases to the window. The reference resolution is scaled uniformly by the
/// largest factor that fits it in the window, and the canvas then spans the whole window: at least
/// the reference size in both directions, wider at 21:9 and taller at 4:3. Elements anchored to an
/// edge stay on that edge of the window and centred ones in its centre, whatever the shape.
/// </summary>
public static class UILayout
{
    /// <summary>Window pixels per reference pixel.</summary>
    public static float ScaleFactor(Vector2 screenSize)
    {
        var reference = Canvas.ReferenceResolution;

        // A minimised window reports zero; one pixel keeps the maths finite.
        return MathF.Min(MathF.Max(screenSize.X, 1f) / reference.X, MathF.Max(screenSize.Y, 1f) / reference.Y);
    }

    /// <summary>The size of a screen-space canvas in reference pixels: the window at the scale factor.</summary>
    public static Vector2 CanvasSize(Vector2 screenSize) =>
        Vector2.Max(screenSize, Vector2.One) / ScaleFactor(screenSize);

    /// <summary>Converts a window pixel position (origin top left) to reference pixels of a screen-space canvas.</summary>
    public static Vector2 ScreenToCanvas(Vector2 screenPoint, Vector2 screenSize) =>
        screenPoint / ScaleFactor(screenSize);

    /// <summary>Converts reference pixels of a screen-space canvas to a window pixel position.</summary>
    public static Vector2 CanvasToScreen(Vector2 canvasPoint, Vector2 screenSize) =>
        canvasPoint * ScaleFactor(screenSize);

    /// <summary>An element's rectangle in window pixels for its world's current window size.</summary>
    /// <exception cref="InvalidOperationException">The element is not in a screen-space canvas.</exception>
    public static Rect ScreenRect(RectTransform element)
    {
        if (element.rootCanvas is not { renderMode: RenderMode.ScreenSpaceOverlay })
        {
            throw new InvalidOperationException(
                $"\"{element.gameObject.name}\" is not in a screen-space canvas, so it has no place on the screen.");
        }

        var screenSize = element.gameObject.world.ScreenSize;
        var scale = ScaleFactor(screenSize);
        var canvasRect = element.rect;
        var topLeft = CanvasToScreen(canvasRect.position, screenSize);
        return new Rect(topLeft.X, topLeft.Y, canvasRect.width * scale, canvasRect.height * scale);
    }

    /// <summary>The window pixel at the centre of an element, where a test presses it.</summary>
    /// <exception cref="InvalidOperationException">The element is not in a screen-space canvas.</exception>
    public static Vector2 ScreenCenter(RectTransform element) => ScreenRect(element).center;
}
