using System.Numerics;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Text;
using Wingshot.Engine.UI;
using Wingshot.Game.Content.Flow;

namespace Wingshot.Game.Content;

/// <summary>The splash shown for the second the boot scene lasts: the title over a dusk-blue card.</summary>
internal sealed partial class BootSceneBuilder
{
    private static readonly Color splashTop = Color.FromHex("#1C3550");
    private static readonly Color splashAccent = Color.FromHex("#F2A33A");

    partial void BuildSplash()
    {
        var canvas = FlowUi.Canvas("Splash Canvas", 0);
        var backdrop = FlowUi.Fill("Splash", canvas);
        backdrop.AddComponent<Image>().color = splashTop;

        var badge = FlowUi.Rect("Badge", canvas, new Vector2(0.5f, 0.5f), new Vector2(0f, -90f), new Vector2(120f, 120f));
        var ring = badge.AddComponent<Image>();
        ring.shape = ImageShape.Circle;
        ring.color = splashAccent;
        FlowUi.Label("Badge Mark", badge, "◎", FlowUi.TitleSize, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120f, 120f), bold: true);

        FlowUi.Label("Title", canvas, "Wingshot", 72, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(800f, 96f), bold: true);
        var tagline = Context.IsArabic ? ArabicShaper.Shape("استعد للصيد…") : "Get ready to hunt…";
        FlowUi.Label("Tagline", canvas, tagline, FlowUi.SmallSize, new Vector2(0.5f, 0.5f), new Vector2(0f, 110f), new Vector2(800f, 40f));
    }
}
