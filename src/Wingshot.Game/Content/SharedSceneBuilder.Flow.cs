/*
 * Builds the shared scene's popup, then the First Open and Audio Manager objects. The dialog card
 * comes first because the message and both buttons are built into it, and PopupHandler on that
 * card is given references to them.
 */
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Game.Shell;
using Wingshot.Game.Ui;

namespace Wingshot.Game.Content;

internal sealed partial class SharedSceneBuilder
{
    private void BuildShared()
    {
        // Sorts above the settings screen's canvas, which uses 90.
        var canvas = new UiCanvas { Name = "Popup Canvas", SortingOrder = 500 }.Build(Scene).transform;
        // Wide enough for the longest message on one line: labels do not wrap.
        var (_, card) = new UiDialog { Name = "Popup", Size = new Vector2(980f, 300f), DimFollowsCard = true }.Build(canvas);
        var message = new UiLabel { Name = "Message", FontSize = Theme.SmallSize, Anchor = Anchors.TopCentre, Position = new Vector2(0f, 40f), Size = new Vector2(920f, 140f) }.Build(card);
        var popup = card.gameObject.AddComponent<PopupHandler>();
        popup.messageText = message.gameObject.AddComponent<UITextFixer>();
        // A template: each button below is a copy with its own name, text and place. Centres at
        // -130 and 130 with a width of 220 leave 40 between them.
        var choice = new UiButton { Name = "Choice", Anchor = Anchors.BottomCentre, Size = new Vector2(220f, 72f) };
        popup.Confirm = (choice with { Name = "Confirm", Text = Context.IsArabic ? Engine.Text.ArabicShaper.Shape("نعم") : "Yes", Position = new Vector2(-130f, -32f), Style = ButtonStyle.Primary }).Build(card);
        popup.Close = (choice with { Name = "Close", Text = Context.IsArabic ? Engine.Text.ArabicShaper.Shape("إغلاق") : "Close", Position = new Vector2(130f, -32f) }).Build(card);
        // The card starts hidden, and no "Show" is played here.
        PanelAnimation.Add(card.gameObject, startShown: false);

        Scene.Create("First Open").AddComponent<FirstOpen>();
        Scene.Create("Audio Manager").AddComponent<AudioManager>();
    }
}
