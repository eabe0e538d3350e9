using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;
using Wingshot.Game.Ui;

namespace Wingshot.Game.Content.Flow;

/// <summary>
/// A short message near the bottom of the screen, or under the hunt's top row, that goes away by
/// itself. It keeps clear of every card, panel and strip that shows (<see cref="KeepClear"/>):
/// where its own place is taken it moves to the nearest free height; where none is free it may
/// lie over what an open dialog's dim covers, though never over that dialog's card; and where even
/// that finds no room it waits, hidden and with its time standing still, until there is.
/// </summary>
internal sealed class Toast : Behaviour
{
    public const float Seconds = 2f;

    /// <summary>Canvas units between a toast and what it moves off, and between it and the window's top and bottom.</summary>
    public const float Gap = 8f;

    /// <summary>Canvas units between the window's edge and the near side of a toast in its own place.</summary>
    public const float EdgeOffset = 104f;

    public static readonly Vector2 PillSize = new(420f, 48f);

    private readonly List<Rect> zones = new();
    private RectTransform pill = null!;
    private bool underTopRow;
    private float left = Seconds;

    /// <summary>Whether the toast found a free place in the latest frame; else it is waiting, hidden.</summary>
    public bool IsShown => pill.gameObject.activeSelf;

    /// <summary>Shows a toast near the bottom, or with <paramref name="underTopRow"/> just under the hunt's top row, clear of its bottom controls.</summary>
    public static GameObject Show(World world, string message, bool underTopRow = false)
    {
        var canvas = new UiCanvas { Name = "Toast", SortingOrder = 900 }.Build(world).gameObject;
        var pill = new UiPanel { Name = "Pill", Color = Theme.Card, Radius = 24f, Anchor = Anchors.TopCentre, Pivot = Anchors.Centre, Size = PillSize }.Build(canvas.transform);
        new UiLabel { Name = "Message", Text = message, FontSize = Theme.SmallSize, FillInset = 0f }.Build(pill.transform);

        // A later toast keeps clear of this one as of any card.
        KeepClear.Mark(pill.rectTransform);
        var toast = canvas.AddComponent<Toast>();
        toast.pill = pill.rectTransform;
        toast.underTopRow = underTopRow;
        toast.Place();
        world.Scenes.DontDestroyOnLoad(canvas);
        return canvas;
    }

    // Real time, so a toast shown in a paused game still goes; a waiting one keeps its time.
    protected override void Update()
    {
        if (!IsShown)
        {
            return;
        }

        left -= Time.unscaledDeltaTime;
        if (left <= 0f)
        {
            Destroy(gameObject);
        }
    }

    // After the cards' animations and layouts have moved them this frame.
    protected override void LateUpdate() => Place();

    private void Place()
    {
        var canvas = UILayout.CanvasSize(world.ScreenSize, world.UI.scale);
        var best = Nearest(canvas, underDims: true);
        if (float.IsNaN(best))
        {
            best = Nearest(canvas, underDims: false);
        }

        var found = !float.IsNaN(best);
        if (found)
        {
            pill.anchoredPosition = new Vector2(0f, best);
        }

        if (pill.gameObject.activeSelf != found)
        {
            pill.gameObject.SetActive(found);
        }
    }

    /// <summary>The free height nearest the toast's own place, NaN where there is none.</summary>
    private float Nearest(Vector2 canvas, bool underDims)
    {
        CollectZones(underDims);
        var half = PillSize.Y / 2f;
        var wanted = underTopRow ? EdgeOffset + half : canvas.Y - EdgeOffset - half;
        var best = float.NaN;
        Consider(wanted, wanted, canvas, ref best);
        for (var i = 0; i < zones.Count; i++)
        {
            Consider(zones[i].yMin - Gap - half, wanted, canvas, ref best);
            Consider(zones[i].yMax + Gap + half, wanted, canvas, ref best);
        }

        return best;
    }

    /// <summary>
    /// The areas the toast keeps clear of: every one, or without <paramref name="underDims"/> only
    /// those a shown dialog's dim does not cover (the dim covers what its canvas and those under it
    /// draw, so then only the top dialogs' cards and what draws over them count).
    /// </summary>
    private void CollectZones(bool underDims)
    {
        zones.Clear();
        var marks = world.AllOfType<KeepClear>();
        var top = int.MinValue;
        for (var i = 0; i < marks.Count && !underDims; i++)
        {
            if (marks[i] is KeepClear { dims: true } card && card.TryGetArea(out _, out var order) && order > top)
            {
                top = order;
            }
        }

        for (var i = 0; i < marks.Count; i++)
        {
            var mark = (KeepClear)marks[i];
            if (mark.gameObject != pill.gameObject && mark.TryGetArea(out var area, out var order) && (order > top || (order == top && mark.dims)))
            {
                zones.Add(area);
            }
        }
    }

    private void Consider(float centre, float wanted, Vector2 canvas, ref float best)
    {
        var half = PillSize.Y / 2f;
        if (centre - half < Gap || centre + half > canvas.Y - Gap || !Free(centre, canvas))
        {
            return;
        }

        if (float.IsNaN(best) || System.MathF.Abs(centre - wanted) < System.MathF.Abs(best - wanted))
        {
            best = centre;
        }
    }

    private bool Free(float centre, Vector2 canvas)
    {
        var x = (canvas.X - PillSize.X) / 2f;
        var y = centre - (PillSize.Y / 2f);
        for (var i = 0; i < zones.Count; i++)
        {
            var zone = zones[i];
            if (x < zone.xMax && zone.xMin < x + PillSize.X && y < zone.yMax && zone.yMin < y + PillSize.Y)
            {
                return false;
            }
        }

        return true;
    }
}
