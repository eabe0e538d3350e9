/*
 * Builds the overlay drawn over the showcase: a caption card at the top, a level bar at bottom
 * left, a reload ring at bottom right and a dot for a crosshair. BuildCaption creates one canvas
 * and hangs each widget from it or from a widget already built, so parents have to be built before
 * their children. The amounts shown are fixed samples; nothing here updates them afterwards.
 */
using System.Numerics;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Text;
using Wingshot.Engine.UI;
using Wingshot.Game.Ui;

namespace Wingshot.Desktop.Showcase;

internal static partial class ShowcaseScene
{
    public const string EnglishLine = "Welcome to the hunt";

    /// <summary>"Welcome to the hunting trip", in logical order; the scene shows it shaped.</summary>
    public const string ArabicLine = "مرحباً بك في رحلة الصيد";

    public const string LevelEnglish = "Level 3";

    public const string LevelArabic = "المستوى 3";

    private static void BuildCaption()
    {
        var canvas = new UiCanvas { Name = "Caption Canvas" }.Build().transform;

        var card = new UiPanel { Name = "Card", Color = new Color(0.08f, 0.12f, 0.16f, 0.62f), Radius = 22f, CatchesPointer = true, Anchor = Anchors.TopCentre, Position = new Vector2(0f, 28f), Size = new Vector2(620f, 150f) }.Build(canvas).transform;
        // A template that is never built itself: both captions copy it using "with", so a change
        // of size or anchor here moves both. The lines take 14 to 70 and 78 to 134 of the card's
        // 150 units of height.
        var line = new UiLabel { Name = "Line", FontSize = Theme.FigureSize, Size = new Vector2(580f, 56f), Anchor = Anchors.TopCentre };
        (line with { Name = "English", Text = EnglishLine, Bold = true, Position = new Vector2(0f, 14f) }).Build(card);
        (line with { Name = "Arabic", Text = ArabicShaper.Shape(ArabicLine), Position = new Vector2(0f, 78f) }).Build(card);

        var bar = new UiPanel { Name = "Level Bar", Color = Theme.Well, Radius = 13f, CatchesPointer = true, Anchor = Anchors.BottomLeft, Position = new Vector2(Theme.Margin, -Theme.Margin), Size = new Vector2(300f, 26f) }.Build(canvas).transform;
        var fill = new UiImage { Name = "Fill", FillInset = 0f, Color = Theme.Gold, Shape = ImageShape.RoundedRectangle, Radius = 13f, Fill = FillMethod.Horizontal, CatchesPointer = true }.Build(bar);
        // Set on the built image, not in its description; 0.65 fills about 195 of the bar's 300
        // units.
        fill.fillAmount = 0.65f;
        // Only the Arabic half goes through the shaper. The bottom-left pivot on the bar's
        // top-left corner stands the label on top of the bar, and -6 lifts it clear.
        new UiLabel { Name = "Level Label", Text = LevelEnglish + "  •  " + ArabicShaper.Shape(LevelArabic), FontSize = 24, Alignment = TextAnchor.LowerLeft, Anchor = Anchors.TopLeft, Pivot = Anchors.BottomLeft, Position = new Vector2(0f, -6f), Size = new Vector2(300f, 34f) }.Build(bar);

        var reload = new UiImage { Name = "Reload Ring", Color = new Color(0f, 0f, 0f, 0.4f), Shape = ImageShape.Circle, CatchesPointer = true, Anchor = Anchors.BottomRight, Position = new Vector2(-Theme.Margin, -Theme.Margin), Size = new Vector2(96f, 96f) }.Build(canvas);
        var ring = new UiImage { Name = "Progress", FillInset = 8f, Color = new Color(1f, 1f, 1f, 0.85f), Shape = ImageShape.Circle, Fill = FillMethod.Radial360, CatchesPointer = true }.Build(reload.transform);
        ring.fillAmount = 0.7f;

        new UiImage { Name = "Crosshair", Color = new Color(1f, 1f, 1f, 0.9f), Shape = ImageShape.Circle, CatchesPointer = true, Size = new Vector2(10f, 10f) }.Build(canvas);
    }
}
