using System;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Ui;

/// <summary>
/// Keeps a centred column of controls clear of the controls held in the window's corners and of the
/// bottom edge's banner, whatever the window's shape and the interface scale: the column stays where
/// it was built while it fits there, else it moves up or down the window as little as it can, and
/// only when no place is free at its size does it shrink (in steps of <see cref="ScaleStep"/>). It
/// fits again whenever the canvas changes size, so a window resized or an interface scale changed
/// lays it out anew; other frames cost a comparison.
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
    private Vector2 fittedFor;
    private Vector2 restPosition;

    /// <summary>The column, anchored and pivoted at its canvas's centre.</summary>
    public RectTransform column { get; set; } = null!;

    /// <summary>The column's controls, whose rectangles must stay clear.</summary>
    public RectTransform[] parts { get; set; } = [];

    /// <summary>The controls around the column, in any canvas of the same screen.</summary>
    public RectTransform[] around { get; set; } = [];

    /// <summary>Room left free along the bottom edge (the banner), in reference pixels.</summary>
    public float bottomReserve { get; set; }

    protected override void Start()
    {
        restPosition = column.anchoredPosition;
        partsAtRest = new Rect[parts.Length];
        obstacles = new Rect[around.Length];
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
        // The parts' places at rest, about the column's centre, and what stands around it now.
        column.localScale = Vector3.One;
        column.anchoredPosition = restPosition;
        var centre = column.rect.center;
        for (var i = 0; i < parts.Length; i++)
        {
            var rect = parts[i].rect;
            partsAtRest[i] = rect with { x = rect.x - centre.X, y = rect.y - centre.Y };
        }

        var count = 0;
        for (var i = 0; i < around.Length; i++)
        {
            if (around[i].gameObject.activeInHierarchy)
            {
                obstacles[count++] = around[i].rect;
            }
        }

        var top = Clearance;
        var bottom = canvas.Y - bottomReserve - Clearance;
        for (var scale = 1f; scale >= SmallestScale - 0.001f; scale -= ScaleStep)
        {
            if (NearestFreeCentre(centre, scale, top, bottom, count) is { } y)
            {
                Apply(centre, scale, y);
                return;
            }
        }

        Apply(centre, SmallestScale, (top + bottom) / 2f);
    }

    // Tries the rest height first, then ever further above and below it within the band.
    private float? NearestFreeCentre(Vector2 centre, float scale, float top, float bottom, int obstacleCount)
    {
        var reach = MathF.Max(centre.Y - top, bottom - centre.Y);
        for (var offset = 0f; offset <= reach; offset += SearchStep)
        {
            if (Free(centre with { Y = centre.Y - offset }, scale, top, bottom, obstacleCount))
            {
                return centre.Y - offset;
            }

            if (offset > 0f && Free(centre with { Y = centre.Y + offset }, scale, top, bottom, obstacleCount))
            {
                return centre.Y + offset;
            }
        }

        return null;
    }

    private bool Free(Vector2 centre, float scale, float top, float bottom, int obstacleCount)
    {
        for (var i = 0; i < partsAtRest.Length; i++)
        {
            var part = Placed(partsAtRest[i], centre, scale);
            if (part.y < top || part.yMax > bottom)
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

    private static Rect Placed(Rect atRest, Vector2 centre, float scale) =>
        new(centre.X + (atRest.x * scale), centre.Y + (atRest.y * scale), atRest.width * scale, atRest.height * scale);

    private static bool Touches(Rect a, Rect b) =>
        a.x < b.xMax + Clearance && b.x < a.xMax + Clearance && a.y < b.yMax + Clearance && b.y < a.yMax + Clearance;

    private void Apply(Vector2 centre, float scale, float y)
    {
        column.localScale = new Vector3(scale, scale, 1f);
        column.anchoredPosition = restPosition + new Vector2(0f, y - centre.Y);
    }
}
