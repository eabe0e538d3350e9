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
/// through raylib's batch; radial fills are triangle fans, rounded rectangles bands of quads.
/// </summary>
internal sealed class ImagePainter
{
    private const int CircleSegments = 64;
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
                var radius = MathF.Min(image.cornerRadius * unitsToDrawing, MathF.Min(rect.width, rect.height) * 0.5f);
                DrawRounded(rect, radius, RoundedOutline.Segments(radius * pixelsPerDrawingUnit), tint);
                break;
            default:
                Raylib.DrawRectangleRec(area, tint);
                break;
        }
    }

    /// <summary>
    /// A rounded rectangle as one quad per band of its outline: a few quads for the small corners of
    /// far health bars, where a centre-and-fan shape costs several times the vertices for the same pixels.
    /// </summary>
    private void DrawRounded(Rect rect, float radius, int segments, Raylib_cs.Color tint)
    {
        Span<OutlineRow> rows = stackalloc OutlineRow[RoundedOutline.MaxRows];
        var count = RoundedOutline.Rows(rect, radius, segments, rows);
        Rlgl.SetTexture(whiteTexture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.TexCoord2f(0f, 0f);
        for (var i = 1; i < count; i++)
        {
            var (upper, lower) = (rows[i - 1], rows[i]);
            Rlgl.Vertex2f(upper.Left, upper.Y);
            Rlgl.Vertex2f(lower.Left, lower.Y);
            Rlgl.Vertex2f(lower.Right, lower.Y);
            Rlgl.Vertex2f(upper.Right, upper.Y);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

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
