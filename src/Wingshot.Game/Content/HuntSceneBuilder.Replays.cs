/*
 * Adds three icon buttons, watch, save and review, to both end-of-round cards and builds the shot
 * review dialog that the third one opens. BuildReplayActions attaches a shot log to the gun and
 * builds the review around it before wiring any button, since the review button binds to that
 * panel's Open. Both cards share the one log and the one review panel. Saving reports its outcome
 * in a toast.
 */
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;
using Wingshot.Game.Content.Flow;
using Wingshot.Game.Review;
using Wingshot.Game.Ui;
using Wingshot.Game.Weapons;

namespace Wingshot.Game.Content;

/// <summary>After the round: watching and keeping its replay, and the review of its shots, on the win and lose panels.</summary>
internal sealed partial class HuntSceneBuilder
{
    /// <summary>
    /// 1080 pixels across 360 degrees of yaw, so 3 pixels a degree; the yaw captions in
    /// BuildShotReview are placed by the same scale.
    /// </summary>
    private static readonly Vector2 stripSize = new(1080f, 360f);

    private void BuildReplayActions(GameObject losePanel, RectTransform winCard, GunSystem gun)
    {
        var log = gun.gameObject.AddComponent<ShotLog>();
        var review = BuildShotReview(log);

        // A small bar in the card's top corner, beside the title, where the report below leaves room;
        // the corner follows the reading direction, and so do the three, watch first.
        var corner = Context.IsArabic ? Anchors.TopLeft : Anchors.TopRight;
        // The sign points from the corner into the card. With side -1 at the top right, index 0
        // sits one margin in, index 1 a further 60 pixels left and index 2 120, so watch comes
        // first from the left; Arabic mirrors this from the top left.
        var side = Context.IsArabic ? 1f : -1f;
        var action = new UiButton { Name = "Replay Action", Anchor = corner, Size = new Vector2(ActionSide, ActionSide), IconScale = 0.5f };
        // The lose card is looked up by name, so its dialog must keep a direct child called
        // "Card"; renaming it breaks this at run time, not at compile time.
        foreach (var card in new[] { winCard, (RectTransform)losePanel.transform.Find("Card")! })
        {
            (action with { Name = "Watch Replay", Icon = ReplayIcons.Watch(), Position = ActionAt(2, side), Action = Context.Rounds.Watch }).Build(card);
            (action with { Name = "Save Replay", Icon = ReplayIcons.Save(), Position = ActionAt(1, side), Action = SaveReplay }).Build(card);
            (action with { Name = "Review Shots", Icon = ReplayIcons.Review(), Position = ActionAt(0, side), Action = review.Open }).Build(card);
        }
    }

    /// <summary>
    /// Three buttons with 8 pixel gaps take 172 pixels plus the margin. The 360 wide title leaves
    /// 200 on either side of the 760 wide card, so enlarging this can push the last button into the
    /// title.
    /// </summary>
    private const float ActionSide = 52f;

    /// <summary>The end-of-round cards' titles keep to the middle, clear of the replay actions in either top corner.</summary>
    private const float TitleWidth = 360f;

    /// <summary>The <paramref name="index"/>th action from the card's corner, inward by <paramref name="side"/>.</summary>
    private static Vector2 ActionAt(int index, float side) => new(side * (Theme.Margin + (index * (ActionSide + 8f))), Theme.Margin);

    private void SaveReplay()
    {
        // A null result means nothing was saved, and the player is told so.
        var saved = Context.Rounds.SaveForGood();
        Toast.Show(Context.World, saved is null ? Say("The replay could not be saved", "تعذر حفظ الإعادة") : Say("Replay saved", "حُفظت الإعادة"));
    }

    private ShotReviewPanel BuildShotReview(ShotLog log)
    {
        var canvas = new UiCanvas { Name = "Shot Review Canvas", SortingOrder = 60 }.Build(Scene).transform;
        var (root, card) = new UiDialog { Name = "Shot Review", Size = new Vector2(1160f, 640f) }.Build(canvas);
        var top = Anchors.TopCentre;
        new UiLabel { Name = "Title", Text = Say("Shot review", "مراجعة الطلقات"), FontSize = Theme.TitleSize, Bold = true, Anchor = top, Position = new Vector2(0f, 20f), Size = new Vector2(1100f, 60f) }.Build(card);
        var strip = new UiImage { Name = "Panorama", Anchor = top, Position = new Vector2(0f, 92f), Size = stripSize }.Build(card);
        // A child of the strip, anchored to its top left, so its position is measured in strip
        // pixels.
        var cursor = new UiImage { Name = "Selected Shot", Shape = ImageShape.Circle, Color = Theme.Ink.WithAlpha(0.45f), Anchor = Anchors.TopLeft, Size = new Vector2(26f, 26f) }.Build(strip.rectTransform);
        // Offsets from the strip's centre at 3 pixels a degree: 90° lands at 270. The strip ends
        // at 92 + 360 = 452, and the captions start just below at 454. Change these along with
        // stripSize.
        foreach (var (yaw, x) in new[] { ("-180°", -540f), ("-90°", -270f), ("0°", 0f), ("90°", 270f), ("180°", 540f) })
        {
            new UiLabel { Name = "Yaw " + yaw, Text = Shell.Numerals.For(Context.IsArabic, yaw), FontSize = Theme.SmallSize, Color = Theme.Muted, Anchor = top, Position = new Vector2(x, 454f), Size = new Vector2(90f, 26f) }.Build(card);
        }

        var summary = new UiLabel { Name = "Summary", FontSize = Theme.LabelSize, Bold = true, Anchor = top, Position = new Vector2(0f, 486f), Size = new Vector2(1100f, 40f) }.Build(card);
        var detail = new UiLabel { Name = "Shot Detail", FontSize = Theme.SmallSize, Anchor = top, Position = new Vector2(0f, 530f), Size = new Vector2(1100f, 30f) }.Build(card);
        var panel = root.AddComponent<ShotReviewPanel>();
        panel.log = log;
        panel.strip = strip;
        panel.cursor = cursor.rectTransform;
        panel.summary = summary;
        panel.detail = detail;
        // Built after the panel exists, because the step and close actions call into it.
        var step = new UiButton { Name = "Step", Anchor = top, Size = new Vector2(120f, 52f) };
        (step with { Name = "Previous Shot", Text = "◀", Position = new Vector2(-300f, 572f), Action = () => panel.StepBy(-1) }).Build(card);
        (step with { Name = "Next Shot", Text = "▶", Position = new Vector2(-160f, 572f), Action = () => panel.StepBy(1) }).Build(card);
        (step with { Name = "Close Review", Text = Say("Close", "إغلاق"), Position = new Vector2(220f, 572f), Size = new Vector2(240f, 52f), Style = ButtonStyle.Primary, Action = panel.Close }).Build(card);
        // Hidden until the review is opened from one of the cards.
        root.SetActive(false);
        return panel;
    }
}
