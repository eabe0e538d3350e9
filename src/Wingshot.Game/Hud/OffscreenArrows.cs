using System;
using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Wingshot.Engine.UI;
using Wingshot.Game.Ui;

namespace Wingshot.Game.Hud;

/// <summary>
/// Small arrows at the window's edge toward the nearest tracked birds out of view. Until the first
/// bird is tracked, the arrows cue the round's flight areas instead, blinking, with an arrow over
/// any area already in view, so the first seconds show where the birds will come from.
/// </summary>
public sealed class OffscreenArrows : Behaviour
{
    private readonly List<Transform> targets = new();
    private readonly List<Vector3> cues = new();
    private readonly int[] nearest = new int[8];
    private readonly float[] nearestDistance = new float[8];
    private readonly Vector2[] placed = new Vector2[8];

    // The edge cards' areas in window pixels, gathered once a frame at the first arrow that needs them.
    private readonly List<Rect> cardAreas = new();
    private bool cardsGathered;
    private bool cueOver;
    private float cueTime;

    /// <summary>The arrows to place, one per shown target; unused ones are clear.</summary>
    public List<Image> arrows { get; } = new();

    /// <summary>Arrow pictures by direction: picture i points i / count of a turn clockwise from up.</summary>
    public Texture[] pictures { get; set; } = Array.Empty<Texture>();

    /// <summary>Reference pixels between the window's edge and an arrow's centre.</summary>
    public float edgeInset { get; set; } = 40f;

    /// <summary>Reference pixels kept between the centres of two arrows at the edge.</summary>
    public float arrowSpacing { get; set; } = 44f;

    /// <summary>Seconds the round-start cue lasts at most.</summary>
    public float cueSeconds { get; set; } = 6f;

    /// <summary>The hunt's spawner: its level's flight count limits the cues, in centre order.</summary>
    public Round.BirdsGenerator? spawner { get; set; }

    /// <summary>Birds tracked; an arrow goes to the nearest out of view.</summary>
    public int Tracked => targets.Count;

    /// <summary>Arrows shown this frame.</summary>
    public int Shown { get; private set; }

    public void Track(Transform target) => targets.Add(target);

    public void Untrack(Transform target) => targets.Remove(target);

    /// <summary>Sets the places the round-start cue points at.</summary>
    public void Cue(IEnumerable<Vector3> points)
    {
        cues.Clear();
        cues.AddRange(points);
    }

    protected override void LateUpdate()
    {
        Shown = 0;
        cardsGathered = false;
        var eye = world.MainCamera();
        if (eye is not null)
        {
            cueTime += Time.deltaTime;
            cueOver |= targets.Count > 0 || cueTime > cueSeconds;
            if (cueOver)
            {
                PointAtBirds(eye);
            }
            else
            {
                PointAtCues(eye);
            }
        }

        // Unused arrows go clear rather than inactive: a colour change asks nothing of the UI.
        for (var i = Shown; i < arrows.Count; i++)
        {
            arrows[i].color = Color.Clear;
        }
    }

    private void PointAtBirds(Camera eye)
    {
        var limit = Math.Min(arrows.Count, nearest.Length);
        var found = 0;
        var from = eye.transform.position;
        for (var t = 0; t < targets.Count; t++)
        {
            var screen = eye.WorldToScreenPoint(targets[t].position);
            if (InView(screen))
            {
                continue;
            }

            // Keep the nearest few in order: append while there is room, else replace the farthest.
            var distance = Vector3.DistanceSquared(targets[t].position, from);
            int slot;
            if (found < limit)
            {
                slot = found++;
            }
            else if (limit > 0 && distance < nearestDistance[limit - 1])
            {
                slot = limit - 1;
            }
            else
            {
                continue;
            }

            while (slot > 0 && nearestDistance[slot - 1] > distance)
            {
                nearest[slot] = nearest[slot - 1];
                nearestDistance[slot] = nearestDistance[slot - 1];
                slot--;
            }

            nearest[slot] = t;
            nearestDistance[slot] = distance;
        }

        for (var i = 0; i < found; i++)
        {
            Place(eye.WorldToScreenPoint(targets[nearest[i]].position), 1f, overhead: false);
        }
    }

    private void PointAtCues(Camera eye)
    {
        // Two blinks a second, never fully gone.
        var alpha = 0.55f + (0.45f * MathF.Cos(cueTime * MathF.Tau * 2f));
        var count = spawner is { currentData: not null } ? Math.Min(cues.Count, spawner.currentData.birdHoldersCount) : cues.Count;
        for (var i = 0; i < count && Shown < arrows.Count; i++)
        {
            var screen = eye.WorldToScreenPoint(cues[i]);
            Place(screen, alpha, overhead: InView(screen));
        }
    }

    private bool InView(Vector3 screen)
    {
        var size = world.ScreenSize;
        return screen.Z > 0f && screen.X >= 0f && screen.X <= size.X && screen.Y >= 0f && screen.Y <= size.Y;
    }

    /// <summary>
    /// Shows the next arrow: over a point in view it hangs just above it pointing down; otherwise
    /// it sits where the line from the window's centre toward the point meets the inset edge.
    /// </summary>
    private void Place(Vector3 screen, float alpha, bool overhead)
    {
        var size = world.ScreenSize;
        var scale = UILayout.ScaleFactor(size, world.UI.scale);
        Vector2 at;
        Vector2 direction;
        if (overhead)
        {
            direction = new Vector2(0f, 1f);
            at = new Vector2(screen.X, screen.Y) - (direction * edgeInset * scale);
            at = ClearOfCards(at, size * 0.5f, arrows[Shown].rectTransform.rect.width * scale * 0.5f, upward: true);
        }
        else
        {
            var half = size * 0.5f;
            direction = new Vector2(screen.X, screen.Y) - half;

            // Behind the eye the projection mirrors through the centre.
            if (screen.Z <= 0f)
            {
                direction = -direction;
            }

            if (direction.LengthSquared() < 1e-6f)
            {
                direction = new Vector2(0f, 1f);
            }

            var inset = half - new Vector2(edgeInset * scale);
            var reach = MathF.Min(inset.X / MathF.Max(MathF.Abs(direction.X), 1e-6f), inset.Y / MathF.Max(MathF.Abs(direction.Y), 1e-6f));
            at = half + (direction * reach);

            // Birds on nearly one line from the centre would stack their arrows: step along the edge.
            var onSide = MathF.Abs(MathF.Abs(at.X - half.X) - inset.X) < 1f;
            var step = (onSide ? new Vector2(0f, 1f) : new Vector2(1f, 0f)) * arrowSpacing * scale;
            for (var i = 0; i < Shown && i < placed.Length; i++)
            {
                if (Vector2.Distance(placed[i], at) < arrowSpacing * scale)
                {
                    at += step;
                    i = -1;
                }
            }

            at = ClearOfCards(at, half, arrows[Shown].rectTransform.rect.width * scale * 0.5f, upward: false);
        }

        if (Shown < placed.Length)
        {
            placed[Shown] = at;
        }

        var arrow = arrows[Shown++];
        arrow.rectTransform.anchoredPosition = UILayout.ScreenToCanvas(at, size, world.UI.scale);
        arrow.sprite = pictures.Length == 0 ? null : pictures[PictureIndex(direction, pictures.Length)];
        // White keeps the picture's own ink; only the alpha blinks.
        arrow.color = Color.White.WithAlpha(alpha);
    }

    // The cards and strips at the window's edges (the HUD's wave card, wallet, round limit and
    // ammunition, the ad banner): an arrow that would cover one moves up or down toward the middle,
    // so an arrow at the top edge ends under a card there and one at the bottom above it. A card
    // passed may meet another: a few passes settle it, and the passes are bounded so two cards
    // facing each other across the middle cannot pass an arrow back and forth. An arrow hanging over
    // a point in view moves up instead, so it still points down at it, unless that leaves the window.
    private Vector2 ClearOfCards(Vector2 at, Vector2 half, float reach, bool upward)
    {
        GatherCards();
        var moved = true;
        for (var pass = 0; moved && pass <= cardAreas.Count; pass++)
        {
            moved = false;
            for (var i = 0; i < cardAreas.Count; i++)
            {
                var rect = cardAreas[i];
                if (at.X + reach > rect.xMin && at.X - reach < rect.xMax && at.Y + reach > rect.yMin && at.Y - reach < rect.yMax)
                {
                    at.Y = (upward && rect.yMin - reach >= reach) || (!upward && at.Y >= half.Y) ? rect.yMin - reach : rect.yMax + reach;
                    moved = true;
                }
            }
        }

        return at;
    }

    private void GatherCards()
    {
        if (cardsGathered)
        {
            return;
        }

        cardsGathered = true;
        cardAreas.Clear();
        var marks = world.AllOfType<KeepClear>();
        var scale = UILayout.ScaleFactor(world.ScreenSize, world.UI.scale);
        for (var i = 0; i < marks.Count; i++)
        {
            if (marks[i] is KeepClear { atEdge: true } card && card.TryGetArea(out var area, out _))
            {
                cardAreas.Add(new Rect(area.x * scale, area.y * scale, area.width * scale, area.height * scale));
            }
        }
    }

    /// <summary>The picture nearest a screen direction (y down), counting clockwise from up.</summary>
    internal static int PictureIndex(Vector2 direction, int count)
    {
        var turn = MathF.Atan2(direction.X, -direction.Y) / MathF.Tau;
        var index = (int)MathF.Round(turn * count);
        return ((index % count) + count) % count;
    }
}
