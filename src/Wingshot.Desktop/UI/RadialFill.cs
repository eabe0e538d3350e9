using System;
using System.Numerics;
using Wingshot.Engine.UI;

namespace Wingshot.Desktop.UI;

/// <summary>
/// The outline of a rectangle filled clockwise from the top by a fraction, as a fan round its centre:
/// the centre, the top middle, the corners passed, and the point the fill has reached.
/// </summary>
internal static class RadialFill
{
    /// <summary>Most points a fan can have: centre, start, four corners, end.</summary>
    public const int MaxPoints = 7;

    /// <summary>Writes the fan into <paramref name="points"/> (y down) and returns the point count (0 when empty).</summary>
    public static int Rectangle(Rect rect, float amount, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || rect.width <= 0f || rect.height <= 0f)
        {
            return 0;
        }

        var center = rect.center;
        var half = rect.size * 0.5f;
        var count = 0;
        points[count++] = center;
        points[count++] = new Vector2(center.X, rect.y);

        // Corners in clockwise order with their angle from straight up.
        var cornerAngle = MathF.Atan2(half.X, half.Y);
        Span<float> angles = [cornerAngle, MathF.PI - cornerAngle, MathF.PI + cornerAngle, (2f * MathF.PI) - cornerAngle];
        Span<Vector2> corners =
        [
            new(rect.x + rect.width, rect.y),
            new(rect.x + rect.width, rect.y + rect.height),
            new(rect.x, rect.y + rect.height),
            new(rect.x, rect.y),
        ];
        var end = amount * 2f * MathF.PI;
        for (var i = 0; i < 4 && angles[i] < end; i++)
        {
            points[count++] = corners[i];
        }

        var direction = new Vector2(MathF.Sin(end), -MathF.Cos(end));
        var reach = MathF.Min(
            MathF.Abs(direction.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(direction.X),
            MathF.Abs(direction.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(direction.Y));
        points[count++] = center + (direction * reach);
        return count;
    }

    /// <summary>Writes an ellipse sector (clockwise from the top) into <paramref name="points"/> as a fan and returns the count.</summary>
    public static int Ellipse(Rect rect, float amount, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || points.Length < 3)
        {
            return 0;
        }

        var center = rect.center;
        var radius = rect.size * 0.5f;
        var segments = Math.Max(1, (int)MathF.Ceiling((points.Length - 2) * amount));
        var count = 0;
        points[count++] = center;
        for (var i = 0; i <= segments; i++)
        {
            var angle = amount * 2f * MathF.PI * i / segments;
            points[count++] = center + new Vector2(MathF.Sin(angle) * radius.X, -MathF.Cos(angle) * radius.Y);
        }

        return count;
    }
}
