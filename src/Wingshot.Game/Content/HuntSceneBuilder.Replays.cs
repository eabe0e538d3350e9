using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;
using Wingshot.Game.Content.Flow;
using Wingshot.Game.Review;

namespace Wingshot.Game.Content;

/// <summary>After the round: watching and keeping its replay, and the review of its shots, on the win and lose panels.</summary>
internal sealed partial class HuntSceneBuilder
{
    private static readonly Vector2 stripSize = new(1080f, 360f);

    private void BuildReplayActions(GameObject losePanel)
    {
        var log = Gun.gameObject.AddComponent<ShotLog>();
        var review = BuildShotReview(log);
        foreach (var panel in new[] { WinPanel, losePanel })
        {
            var size = new Vector2(250f, 56f);
            var bottom = new Vector2(0.5f, 1f);
            FlowUi.Button("Watch Replay", panel, Say("Watch replay", "شاهد الإعادة"), bottom, new Vector2(-270f, -40f), size, FlowUi.Secondary, Context.Rounds.Watch);
            FlowUi.Button("Save Replay", panel, Say("Save replay", "احفظ الإعادة"), bottom, new Vector2(0f, -40f), size, FlowUi.Secondary, () => SaveReplay());
            FlowUi.Button("Review Shots", panel, Say("Review shots", "راجع الطلقات"), bottom, new Vector2(270f, -40f), size, FlowUi.Secondary, review.Open);
        }
    }

    private void SaveReplay()
    {
        var saved = Context.Rounds.SaveForGood();
        Toast.Show(Context.World, saved is null ? Say("The replay could not be saved", "تعذر حفظ الإعادة") : Say("Replay saved", "حُفظت الإعادة"));
    }

    private ShotReviewPanel BuildShotReview(ShotLog log)
    {
        var canvas = FlowUi.Canvas("Shot Review Canvas", 60);
        var (root, card) = FlowUi.Dialog("Shot Review", canvas, new Vector2(1160f, 640f));
        var top = new Vector2(0.5f, 0f);
        FlowUi.Label("Title", card, Say("Shot review", "مراجعة الطلقات"), FlowUi.TitleSize, top, new Vector2(0f, 20f), new Vector2(1100f, 60f), bold: true);
        var strip = FlowUi.Rect("Panorama", card, top, new Vector2(0f, 92f), stripSize).AddComponent<Image>();
        strip.raycastTarget = false;
        var cursor = FlowUi.Rect("Selected Shot", strip.gameObject, Vector2.Zero, Vector2.Zero, new Vector2(26f, 26f)).AddComponent<Image>();
        cursor.shape = ImageShape.Circle;
        cursor.color = new Engine.Mathematics.Color(1f, 1f, 1f, 0.45f);
        cursor.raycastTarget = false;
        foreach (var (yaw, x) in new[] { ("-180°", -540f), ("-90°", -270f), ("0°", 0f), ("90°", 270f), ("180°", 540f) })
        {
            FlowUi.Label("Yaw " + yaw, card, yaw, FlowUi.SmallSize, top, new Vector2(x, 454f), new Vector2(90f, 26f)).raycastTarget = false;
        }

        var summary = FlowUi.Label("Summary", card, string.Empty, FlowUi.LabelSize, top, new Vector2(0f, 486f), new Vector2(1100f, 40f), bold: true);
        var detail = FlowUi.Label("Shot Detail", card, string.Empty, FlowUi.SmallSize, top, new Vector2(0f, 530f), new Vector2(1100f, 30f));
        var panel = root.AddComponent<ShotReviewPanel>();
        panel.log = log;
        panel.strip = strip;
        panel.cursor = cursor.rectTransform;
        panel.summary = summary;
        panel.detail = detail;
        var size = new Vector2(120f, 52f);
        FlowUi.Button("Previous Shot", card, "◀", top, new Vector2(-300f, 572f), size, FlowUi.Secondary, () => panel.StepBy(-1));
        FlowUi.Button("Next Shot", card, "▶", top, new Vector2(-160f, 572f), size, FlowUi.Secondary, () => panel.StepBy(1));
        FlowUi.Button("Close Review", card, Say("Close", "إغلاق"), top, new Vector2(220f, 572f), new Vector2(240f, 52f), FlowUi.Primary, panel.Close);
        root.SetActive(false);
        return panel;
    }
}
