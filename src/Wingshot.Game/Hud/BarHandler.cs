using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Hud;

/// <summary>A fill bar: an image filled to a value's fraction of a full value, tinted by a gradient.</summary>
public sealed class BarHandler : Behaviour
{
    public Gradient colorOverHealth { get; set; } = new();

    public Image? fill { get; set; }

    public float fillAmount { get; private set; }

    public void UpdateBar(int defualtValue, int currentValue)
    {
        fillAmount = (float)currentValue / defualtValue;
        fill!.fillAmount = fillAmount;
        fill.color = colorOverHealth.Evaluate(1f - fill.fillAmount);
    }
}
