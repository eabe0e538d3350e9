using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Content.Flow;

/// <summary>
/// Stacks a card's rows top to bottom each time its panel opens, leaving out the rows that are
/// hidden, and fits the card's height to what is shown, so a button taken away leaves no hole.
/// </summary>
internal sealed class CardColumn : Behaviour
{
    public RectTransform card { get; set; } = null!;

    /// <summary>The rows in order, anchored at the card's top edge.</summary>
    public List<RectTransform> rows { get; } = new();

    /// <summary>Distance of the first row from the card's top edge.</summary>
    public float top { get; set; }

    public float gap { get; set; }

    /// <summary>Space below the last row.</summary>
    public float bottom { get; set; }

    protected override void OnEnable() => Layout();

    public void Layout()
    {
        var y = top;
        foreach (var row in rows)
        {
            if (!row.gameObject.activeSelf)
            {
                continue;
            }

            row.anchoredPosition = new Vector2(row.anchoredPosition.X, y);
            y += row.sizeDelta.Y + gap;
        }

        card.sizeDelta = new Vector2(card.sizeDelta.X, y - gap + bottom);
    }
}
