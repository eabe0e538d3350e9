using System;
using System.Numerics;
using Raylib_cs;
using Wingshot.Desktop.Rendering;
using Wingshot.Engine.UI;
using Image = Wingshot.Engine.UI.Image;

namespace Wingshot.Desktop.UI;

/// <summary>
/// Draws images: a picture tinted by the image colour, or its shape in that colour, whole or cut by
/// the fill amount (horizontal from its origin edge, radial clockwise from the top). Everything goes
/// through raylib's batch; radial fills are triangle fans.
/// </summary>
internal sealed class ImagePainter
{
    private const int CircleSegments = 64;
    private const int RoundedSegments = 8;

    // raylib picks its own count below 4 segments a corner; 4 is the fewest it takes as given.
    private const int FewestRoundedSegments = 4;

    // Window pixels of corner radius each segment may cover: a polygon this fine stays within a tenth of a pixel of the arc.
    private const float PixelsPerSegment = 2f;
    private readonly GpuTextureCache textures;
    private readonly uint whiteTexture;

    public ImagePainter(GpuTextureCache textures, uint whiteTexture)
    {
        this.textures = textures;
        this.whiteTexture = whiteTexture;
    }

    public void Draw(Image image, Rect target, float unitsToDrawing, float pixelsPerDrawingUnit, int frame)
    {
        var tint = ColorBytes.ToRaylib(image.color);
        if (tint.A == 0 || target.width <= 0f || target.height <= 0f)
        {
            return;
        }

        var amount = image.filled ? image.fillAmount : 1f;
        if (amount <= 0f)
        {
            return;
        }

        if (image.sprite is not null)
        {
            var texture = textures.Get(image.sprite, frame);
            if (image.filled && image.fillMethod == FillMethod.Radial360 && amount < 1f)
            {
                Span<Vector2> fan = stackalloc Vector2[RadialFill.MaxPoints];
                DrawFan(texture.Id, fan[..RadialFill.Rectangle(target, amount, fan)], target, tint);
                return;
            }

            // The picture is cut where the fill is, so a bar's texture stays put as it empties.
            var shown = image.HorizontalFillArea(target);
            var sourceX = (shown.x - target.x) / target.width * texture.Width;
            var source = new Rectangle(sourceX, 0f, texture.Width * amount, texture.Height);
            Raylib.DrawTexturePro(texture, source, new Rectangle(shown.x, shown.y, shown.width, shown.height), Vector2.Zero, 0f, tint);
            return;
        }

        if (image.filled && image.fillMethod == FillMethod.Radial360 && amount < 1f)
        {
            DrawRadialShape(image.shape, target, amount, tint);
            return;
        }

        DrawShape(image, image.HorizontalFillArea(target), unitsToDrawing, pixelsPerDrawingUnit, tint);
    }

    private void DrawShape(Image image, Rect rect, float unitsToDrawing, float pixelsPerDrawingUnit, Raylib_cs.Color tint)
    {
        var area = new Rectangle(rect.x, rect.y, rect.width, rect.height);
        switch (image.shape)
        {
            case ImageShape.Circle:
                Span<Vector2> circle = stackalloc Vector2[CircleSegments + 2];
                DrawFan(whiteTexture, circle[..RadialFill.Ellipse(rect, 1f, circle)], rect, tint);
                break;
            case ImageShape.RoundedRectangle:
                var shortSide = MathF.Min(rect.width, rect.height);
                var roundness = shortSide <= 0f ? 0f : Math.Clamp(2f * image.cornerRadius * unitsToDrawing / shortSide, 0f, 1f);
                Raylib.DrawRectangleRounded(area, roundness, CornerSegments(roundness * shortSide * 0.5f * pixelsPerDrawingUnit), tint);
                break;
            default:
                Raylib.DrawRectangleRec(area, tint);
                break;
        }
    }

    /// <summary>Segments a corner of this many window pixels of radius needs: small far-away corners take fewer.</summary>
    internal static int CornerSegments(float radiusPixels) =>
        Math.Clamp((int)MathF.Ceiling(radiusPixels / PixelsPerSegment), FewestRoundedSegments, RoundedSegments);

    private void DrawRadialShape(ImageShape shape, Rect rect, float amount, Raylib_cs.Color tint)
    {
        // A rounded rectangle's radial fill follows its square outline; the rounding is small next to the fill.
        Span<Vector2> fan = stackalloc Vector2[CircleSegments + 2];
        var count = shape == ImageShape.Circle ? RadialFill.Ellipse(rect, amount, fan) : RadialFill.Rectangle(rect, amount, fan);
        DrawFan(whiteTexture, fan[..count], rect, tint);
    }

    /// <summary>Draws a fan (centre first) with texture coordinates taken from the points' places in the rectangle.</summary>
    private static void DrawFan(uint texture, ReadOnlySpan<Vector2> fan, Rect rect, Raylib_cs.Color tint)
    {
        if (fan.Length < 3)
        {
            return;
        }

        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 1; i < fan.Length - 1; i++)
        {
            Vertex(fan[0], rect);
            Vertex(fan[i + 1], rect);
            Vertex(fan[i], rect);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 point, Rect rect)
    {
        Rlgl.TexCoord2f((point.X - rect.x) / rect.width, (point.Y - rect.y) / rect.height);
        Rlgl.Vertex2f(point.X, point.Y);
    }
}
