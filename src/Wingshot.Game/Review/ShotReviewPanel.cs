using System;
using System.Globalization;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Rendering;
using Wingshot.Engine.Text;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Review;

/// <summary>
/// The shot review over the end of a round: the panorama of every shot, the summary line, and the
/// details of one shot, chosen by hovering a mark or by stepping with the buttons under it.
/// </summary>
public sealed class ShotReviewPanel : Behaviour
{
    /// <summary>A mark answers a hover within this many screen pixels of the pointer.</summary>
    public const float HoverPixels = 14f;

    public ShotLog log = null!;
    public Image strip = null!;
    public RectTransform cursor = null!;
    public Text summary = null!;
    public Text detail = null!;

    /// <summary>The shot shown in the details, or −1 when the round had none.</summary>
    public int Selected { get; private set; } = -1;

    public void Open()
    {
        gameObject.SetActive(true);
        var marks = log.Marks;
        var size = strip.rectTransform.sizeDelta;
        strip.sprite = Panorama.Paint((int)size.X, (int)size.Y, world.FindObjectOfType<SceneLook>(), marks);
        summary.text = ShotReview.Of(marks).Summary(Input.IsArabic);
        Select(marks.Count - 1);
    }

    public void Close() => gameObject.SetActive(false);

    /// <summary>Moves the selection by <paramref name="delta"/> shots, stopping at the first and the last.</summary>
    public void StepBy(int delta) => Select(Math.Clamp(Selected + delta, 0, log.Marks.Count - 1));

    // The keyboard steps through the shots with the card's own buttons, which the focus ring reaches.
    protected override void Update()
    {
        var hovered = MarkUnder(Input.mousePosition);
        if (hovered >= 0 && hovered != Selected)
        {
            Select(hovered);
        }
    }

    /// <summary>The mark nearest <paramref name="pointer"/> (window pixels) within <see cref="HoverPixels"/>, or −1.</summary>
    public int MarkUnder(Vector2 pointer)
    {
        var screen = UILayout.ScreenRect(strip.rectTransform);
        var best = -1;
        var bestDistance = HoverPixels;
        for (var i = 0; i < log.Marks.Count; i++)
        {
            var at = screen.position + (Panorama.ToStrip(log.Marks[i].Aim, Vector2.One) * screen.size);
            var distance = Vector2.Distance(at, pointer);
            if (distance <= bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }

        return best;
    }

    private void Select(int index)
    {
        Selected = index;
        var marks = log.Marks;
        cursor.gameObject.SetActive(index >= 0);
        if (index < 0)
        {
            detail.text = string.Empty;
            return;
        }

        var mark = marks[index];
        var size = strip.rectTransform.sizeDelta;
        cursor.anchoredPosition = Panorama.ToStrip(mark.Aim, size) - (cursor.sizeDelta * 0.5f);
        detail.text = Describe(index, marks.Count, mark, Input.IsArabic);
    }

    /// <summary>"Shot 3 of 12 · 12.4 s · miss · nearest bird: pigeon, 2.1° off".</summary>
    public static string Describe(int index, int count, ShotMark mark, bool arabic)
    {
        var seconds = mark.Seconds.ToString("0.0", CultureInfo.InvariantCulture);
        var off = mark.Offset.Length().ToString("0.0", CultureInfo.InvariantCulture);
        var number = string.Create(CultureInfo.InvariantCulture, $"{index + 1}/{count}");
        if (arabic)
        {
            var bird = mark.Bird is null ? "لا طائر" : $"أقرب طائر: {BirdNames.Arabic(mark.Bird)}، {off}°";
            return ArabicShaper.Shape($"الطلقة {number} · {seconds} ث · {(mark.Hit ? "إصابة" : "خطأ")} · {bird}");
        }

        var nearest = mark.Bird is null ? "no bird in the sky" : $"nearest bird: {mark.Bird}, {off}° off";
        return $"Shot {number} · {seconds} s · {(mark.Hit ? "hit" : "miss")} · {nearest}";
    }
}
