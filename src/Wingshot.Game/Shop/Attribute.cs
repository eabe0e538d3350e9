using Wingshot.Engine.UI;
using Wingshot.Game.Hud;

namespace Wingshot.Game.Shop;

/// <summary>One row of a card's attribute panel: a bar, a "value / maximum" label and the maximum.</summary>
public sealed class Attribute
{
    /// <summary>The designer's label for the row; nothing reads it.</summary>
    public string name = string.Empty;

    public BarHandler? barHandler;
    public Text? valueText;

    /// <summary>The value at which the bar is full, also printed as the row's maximum.</summary>
    public float maxValue;
}
