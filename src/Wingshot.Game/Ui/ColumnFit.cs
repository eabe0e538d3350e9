using System;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Ui;

/// <summary>
/// Keeps a centred column of controls clear of the controls held in the window's corners, of the
/// window's sides and of the bottom edge's banner, whatever the window's shape and the interface
/// scale: the column stays where it was built while it fits there, else it moves up or down as
/// little as it can, and only when no place is free at its size does it shrink (in steps of
/// <see cref="ScaleStep"/>). A short window may have room for a lower, wider arrangement of the
/// same parts (<see cref="compact"/>); the one that keeps them larger is laid out, the built one
/// when both do as well. It fits again whenever the canvas changes size, so a window resized or an
/// interface scale changed lays it out anew; other frames cost a comparison.
/// </summary>
internal sealed class ColumnFit : Behaviour
{
    public const float ScaleStep = 0.05f;
    public const float SmallestScale = 0.3f;

    /// <summary>Room kept between the column and everything around it, in reference pixels.</summary>
    public const float Clearance = 8f;

    private const float SearchStep = 4f;

    private Rect[] partsAtRest = [];
    private Rect[] obstacles = [];
    private Vector2[] built = [];
    private Vector2[] wide = [];
    private Vector2 fittedFor;
    private Vector2 restPosition;

    /// <summary>The column, anchored and pivoted at its canvas's centre.</summary>
    public RectTransform column { get; set; } = null!;

    /// <summary>The column's controls, whose rectangles must stay clear.</summary>
    public RectTransform[] parts { get; set; } = [];

    /// <summary>
    /// The parts that move in the lower, wider arrangement, each with its place there; the other
    /// parts keep their built places. Empty: the column has no such arrangement.
    /// </summary>
    public (RectTransform Part, Vector2 Place)[] compact { get; set; } = [];

    /// <summary>The controls around the column, in any canvas of the same screen.</summary>
    public RectTransform[] around { get; set; } = [];

    /// <summary>Room left free along the bottom edge (the banner), in reference pixels.</summary>
    public float bottomReserve { get; set; }

    /// <summary>The scale the column was last laid out at: 1 at rest, less where it had to shrink.</summary>
    public float scale { get; private set; } = 1f;

    /// <summary>Whether the column was last laid out in its <see cref="compact"/> arrangement.</summary>
    public bool isCompact { get; private set; }

    protected override void Start()
    {
        restPosition = column.anchoredPosition;
        partsAtRest = new Rect[parts.Length];
        obstacles = new Rect[around.Length];
        built = new Vector2[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            built[i] = parts[i].anchoredPosition;
        }

        if (compact.Length > 0)
        {
            wide = (Vector2[])built.Clone();
            foreach (var (part, place) in compact)
            {
                wide[Array.IndexOf(parts, part)] = place;
            }
        }
    }

    protected override void LateUpdate()
    {
        var canvas = UILayout.CanvasSize(world.ScreenSize, world.UI.scale);
        if (canvas == fittedFor)
        {
            return;
        }

        fittedFor = canvas;
        Fit(canvas);
    }

    private void Fit(Vector2 canvas)
    {
        var count = 0;
        for (var i = 0; i < around.Length; i++)
        {
            if (around[i].gameObject.activeInHierarchy)
            {
                obstacles[count++] = around[i].rect;
            }
        }

        var (scaleBuilt, yBuilt) = Best(built, canvas, count);
        if (wide.Length > 0 && scaleBuilt < 1f)
        {
            var (scaleWide, yWide) = Best(wide, canvas, count);
            if (scaleWide > scaleBuilt)
            {
                Apply(wide, scaleWide, yWide, true);
                return;
            }
        }

        Apply(built, scaleBuilt, yBuilt, false);
    }

    /// <summary>The largest scale at which the parts, placed at <paramref name="places"/>, find room, and the column's move there.</summary>
    private (float Scale, float Move) Best(Vector2[] places, Vector2 canvas, int obstacleCount)
    {
        // The parts' places at rest, about the column's centre.
        Place(places, 1f, 0f);
        var centre = column.rect.center;
        for (var i = 0; i < parts.Length; i++)
        {
            var rect = parts[i].rect;
            partsAtRest[i] = rect with { x = rect.x - centre.X, y = rect.y - centre.Y };
        }

        var band = new Rect(Clearance, Clearance, canvas.X - (2f * Clearance), canvas.Y - bottomReserve - (2f * Clearance));
        for (var step = 0; ; step++)
        {
            var size = MathF.Max(1f - (step * ScaleStep), SmallestScale);
            if (NearestFreeCentre(centre, size, band, obstacleCount) is { } y)
            {
                return (size, y - centre.Y);
            }

            if (size <= SmallestScale)
            {
                return (SmallestScale, band.center.Y - centre.Y);
            }
        }
    }

    // Tries the rest height first, then ever further above and below it within the band.
    private float? NearestFreeCentre(Vector2 centre, float size, Rect band, int obstacleCount)
    {
        var reach = MathF.Max(centre.Y - band.y, band.yMax - centre.Y);
        for (var offset = 0f; offset <= reach; offset += SearchStep)
        {
            if (Free(centre with { Y = centre.Y - offset }, size, band, obstacleCount))
            {
                return centre.Y - offset;
            }

            if (offset > 0f && Free(centre with { Y = centre.Y + offset }, size, band, obstacleCount))
            {
                return centre.Y + offset;
            }
        }

        return null;
    }

    private bool Free(Vector2 centre, float size, Rect band, int obstacleCount)
    {
        for (var i = 0; i < partsAtRest.Length; i++)
        {
            var part = Placed(partsAtRest[i], centre, size);
            if (part.x < band.x || part.y < band.y || part.xMax > band.xMax || part.yMax > band.yMax)
            {
                return false;
            }

            for (var j = 0; j < obstacleCount; j++)
            {
                if (Touches(part, obstacles[j]))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static Rect Placed(Rect atRest, Vector2 centre, float size) =>
        new(centre.X + (atRest.x * size), centre.Y + (atRest.y * size), atRest.width * size, atRest.height * size);

    private static bool Touches(Rect a, Rect b) =>
        a.x < b.xMax + Clearance && b.x < a.xMax + Clearance && a.y < b.yMax + Clearance && b.y < a.yMax + Clearance;

    private void Place(Vector2[] places, float size, float move)
    {
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i].anchoredPosition = places[i];
        }

        column.localScale = new Vector3(size, size, 1f);
        column.anchoredPosition = restPosition + new Vector2(0f, move);
    }

    private void Apply(Vector2[] places, float size, float move, bool wide)
    {
        Place(places, size, move);
        scale = size;
        isCompact = wide;
    }
}
