using System.Numerics;
using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;
using Wingshot.Game.Content.Flow;
using Wingshot.Game.Hud;
using Wingshot.Game.Services;
using Wingshot.Game.Shell;

namespace Wingshot.Game.Content;

/// <summary>The main menu's own interface: title, progress, buttons and the coin-pack panel.</summary>
internal sealed partial class MenuSceneBuilder
{
    // The bottom row of buttons stays clear of the ad banner along the bottom edge.
    private const float BottomRowY = -24f - AdPanels.BannerHeight;

    /// <summary>The coin-pack panel; the shop fills its buttons. Its animator plays "Show Packs".</summary>
    public GameObject? PacksPanel { get; private set; }

    /// <summary>The shop button; the shop hooks its click.</summary>
    public Button? ShopButton { get; private set; }

    partial void BuildMenu()
    {
        var arabic = Context.IsArabic;
        var canvas = FlowUi.Canvas("Menu Canvas", 10);
        new GameObject("Levels Handler").AddComponent<Round.LevelsHandler>();
        var controller = new GameObject("UI General Methods").AddComponent<UIGeneralMethods>();
        controller.listener = MainCamera.GetComponent<AudioListener>()!;

        FlowUi.Label("Title", canvas, "Wingshot", FlowUi.TitleSize, new Vector2(0.5f, 0f), new Vector2(0f, 72f), new Vector2(800f, 72f), bold: true);
        var level = FlowUi.Label("Level", canvas, string.Empty, FlowUi.LabelSize, new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(500f, 44f));
        level.gameObject.AddComponent<UITextFixer>();
        controller.levelText = level;
        var kills = FlowUi.Label("Kill Counter", canvas, "X 0", FlowUi.LabelSize, new Vector2(0f, 0f), new Vector2(24f, 24f), new Vector2(220f, 44f));
        var counter = kills.gameObject.AddComponent<Counter>();
        counter.myText = kills;
        controller.highestScore = counter;

        var shaped = (string english, string text) => arabic ? Engine.Text.ArabicShaper.Shape(text) : english;
        FlowUi.Button("Hunt", canvas, shaped("Hunt", "صيد"), new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(360f, 96f), FlowUi.Primary, controller.LoadRandomScene);
        ShopButton = FlowUi.Button("Shop", canvas, shaped("Shop", "المتجر"), new Vector2(0.5f, 0.5f), new Vector2(0f, 150f), new Vector2(300f, 72f), FlowUi.Secondary);

        var sound = FlowUi.Button("Sound", canvas, "♪", new Vector2(0f, 1f), new Vector2(24f, BottomRowY), new Vector2(72f, 72f), FlowUi.Secondary, controller.AudioSettings);
        var mark = FlowUi.Label("Sound Off Mark", sound.gameObject, "✕", FlowUi.LabelSize, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(72f, 72f), bold: true).gameObject;
        controller.muteButton = mark;
        controller.MuteButton = mark;
        FlowUi.Button("Privacy", canvas, "i", new Vector2(0f, 1f), new Vector2(112f, BottomRowY), new Vector2(72f, 72f), FlowUi.Secondary, controller.PrivacyPolicyButtonPressed);
        var outreach = new GameObject("Outreach").AddComponent<OutreachManager>();
        FlowUi.Button("Share", canvas, "⇪", new Vector2(0f, 1f), new Vector2(200f, BottomRowY), new Vector2(72f, 72f), FlowUi.Secondary, outreach.Share);
        FlowUi.Button("Quit", canvas, shaped("Quit", "خروج"), new Vector2(1f, 1f), new Vector2(-24f, BottomRowY), new Vector2(160f, 72f), FlowUi.Secondary, () =>
        {
            Context.SaveNow();
            Context.World.Quit();
        });
        var leaderboard = FlowUi.Button("Leaderboard", canvas, "★", new Vector2(1f, 1f), new Vector2(-200f, BottomRowY), new Vector2(72f, 72f), FlowUi.Secondary, controller.ShowLeaderboard);
        controller.LeaderboardButton = leaderboard.gameObject;

        var (packs, card) = FlowUi.Dialog("Packs Panel", canvas, new Vector2(1080f, 440f));
        FlowUi.DimWithCard(packs, card);
        var animator = PanelAnimation.Add(card, startShown: false);
        animator.controller!.AddState(UIGeneralMethods.ShowPacksState, animator.controller.FindState("Show")!.clip);
        animator.controller.AddState(UIGeneralMethods.HidePacksState, animator.controller.FindState("Hide")!.clip);
        FlowUi.Button("Close Packs", card, "✕", new Vector2(1f, 0f), new Vector2(-16f, 16f), new Vector2(56f, 56f), FlowUi.Secondary, () => controller.ShowPackages(UIGeneralMethods.HidePacksState));
        controller.packagesManu = animator;
        PacksPanel = packs;

        new GameObject("Additive Scene Loader").AddComponent<AdditiveSceneLoader>();
    }
}
