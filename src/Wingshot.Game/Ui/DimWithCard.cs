using Wingshot.Engine.Core;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Ui;

/// <summary>
/// The full-screen backdrop of a panel whose object stays active while its card scales in and out:
/// it dims the screen, and catches the pointer, only as far as the card is shown.
/// </summary>
internal sealed class DimWithCard : Behaviour
{
    private bool posed;

    public Transform card { get; set; } = null!;

    public Image backdrop { get; set; } = null!;

    protected override void LateUpdate()
    {
        // The card's animator poses it in its own first late update, which may come after this
        // one: until then the card's scale is the built one, not the panel's state.
        if (!posed)
        {
            posed = true;
            return;
        }

        var shown = Engine.Mathematics.Mathf.Clamp01(card.localScale.X);
        backdrop.color = Theme.Dim.WithAlpha(Theme.Dim.a * shown);
        backdrop.raycastTarget = shown > 0.5f;
    }
}
