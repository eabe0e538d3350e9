/*
 * Places a new object and gives it a text component, copying the record's values over once, at
 * build time.
 */
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Ui;

/// <summary>A line of text in the theme's ink; it lets the pointer through.</summary>
public sealed record UiLabel : UiElement
{
    public string Text { get; init; } = string.Empty;

    public int FontSize { get; init; } = Theme.LabelSize;

    public bool Bold { get; init; }

    public Color Color { get; init; } = Theme.Ink;

    /// <summary>
    /// Decides where the text sits in the element's rectangle, which Build does not fit to the
    /// text: it stays Size, or the parent less FillInset.
    /// </summary>
    public TextAnchor Alignment { get; init; } = TextAnchor.MiddleCenter;

    public Text Build(Transform parent)
    {
        var label = Place(parent).gameObject.AddComponent<Text>();
        label.text = Text;
        label.fontSize = FontSize;
        label.bold = Bold;
        label.color = Color;
        label.alignment = Alignment;
        return label;
    }
}
