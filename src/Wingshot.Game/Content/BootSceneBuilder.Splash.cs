/*
 * Builds the splash canvas from a full-size backdrop, a round badge, the title and a tagline. The
 * elements hang directly from the canvas except the badge's mark, and only the tagline depends on
 * the language.
 */
using System.Numerics;
using Wingshot.Engine.Text;
using Wingshot.Engine.UI;
using Wingshot.Game.Ui;

namespace Wingshot.Game.Content;

/// <summary>The splash shown for the second the boot scene lasts: the title over a dusk-blue card.</summary>
internal sealed partial class BootSceneBuilder
{
    private void BuildSplash()
    {
        var canvas = new UiCanvas { Name = "Splash Canvas" }.Build(Scene).transform;
        // A zero inset stretches the backdrop over the whole canvas, whatever the window's shape.
        new UiImage { Name = "Splash", FillInset = 0f, Color = Theme.Dusk, CatchesPointer = true }.Build(canvas);

        var badge = new UiImage { Name = "Badge", Color = Theme.Primary, Shape = ImageShape.Circle, CatchesPointer = true, Position = new Vector2(0f, -90f), Size = new Vector2(120f, 120f) }.Build(canvas);
        // A child of the badge with the same size as its circle, so the mark moves with the badge.
        new UiLabel { Name = "Badge Mark", Text = "◎", FontSize = Theme.TitleSize, Bold = true, Size = new Vector2(120f, 120f) }.Build(badge.transform);

        new UiLabel { Name = "Title", Text = "Wingshot", FontSize = Theme.HeroSize, Bold = true, Position = new Vector2(0f, 40f), Size = new Vector2(800f, 96f) }.Build(canvas);
        // Only the Arabic tagline needs shaping before it is shown.
        var tagline = Context.IsArabic ? ArabicShaper.Shape("استعد للصيد…") : "Get ready to hunt…";
        new UiLabel { Name = "Tagline", Text = tagline, FontSize = Theme.SmallSize, Position = new Vector2(0f, 110f), Size = new Vector2(800f, 40f) }.Build(canvas);
    }
}
