using System.Numerics;
using Wingshot.Engine.Animation;
using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Wingshot.Engine.Text;
using Wingshot.Engine.UI;
using Wingshot.Game.Content.Flow;
using Wingshot.Game.Content.SettingsPages;
using Wingshot.Game.Content.Shop;
using Wingshot.Game.Hud;
using Wingshot.Game.Round;
using Wingshot.Game.Round.Report;
using Wingshot.Game.Shell;
using Wingshot.Game.Ui;

namespace Wingshot.Game.Content;

/// <summary>The hunt's round flow: its limit, the intro, pause, camera mode and the lose screen.</summary>
internal sealed partial class HuntSceneBuilder
{
    /// <summary>The pause card's button that opens the settings screen.</summary>
    public const string PauseSettingsButtonName = "Pause Settings";

    /// <summary>Where the bullet stock's icon ends and its number begins, from the top centre; the pair is about centred for three digits.</summary>
    private const float StockIconRight = -18f;

    private void BuildRoundFlow(Camera camera, BirdsGenerator spawner, HuntHud hud, HuntWeapon weapon)
    {
        var canvas = new UiCanvas { Name = "Round Flow Canvas", SortingOrder = 50 }.Build(Scene).transform;
        var controller = Scene.Create("UI General Methods").AddComponent<UIGeneralMethods>();
        controller.listener = camera.GetComponent<AudioListener>()!;
        BuildLimit(canvas, spawner);
        BuildWinButtons(controller, hud, weapon.Statistics);

        // The camera-mode object: the device-camera picture fills it.
        var cameraView = Scene.Create("ARCam");
        cameraView.transform.SetParent(camera.transform, false);
        cameraView.SetActive(false);
        CameraModeBuilder.Build(cameraView);
        controller.ARCam = cameraView;
        var corner = new UiButton { Name = "Corner", Anchor = Anchors.TopRight, Size = new Vector2(64f, 64f) };
        var pause = (corner with { Name = "Pause", Text = "II", Position = new Vector2(-Theme.Margin, 96f), Action = controller.TogglePause }).Build(canvas);
        var cameraMode = (corner with { Name = "Camera Mode", Text = "◉", Position = new Vector2(-Theme.Margin, 176f), Action = controller.ActivateAR }).Build(canvas);

        // Under the wallet, and like the gun's big buttons only on a phone or when the player shows them.
        hud.Canvas.GetComponent<TouchButtons>()?.buttons.AddRange([pause.gameObject, cameraMode.gameObject]);

        // The panels come after the hunt's buttons on the canvas, so their backdrops cover those
        // buttons and catch the presses meant for them: while a panel is up only the panel answers.
        BuildPause(canvas, controller);
        controller.LosePanel = BuildLosePanel(canvas, controller, weapon.Statistics);
        BuildReplayActions(controller.LosePanel, hud.WinCard, weapon.Gun);

        var manager = Scene.Create("Gameplay UI Manager").AddComponent<GameplayUIManager>();
        manager.loseUI = controller.LosePanel;
        manager.statistics = weapon.Statistics;
        Scene.Create("Additive Scene Loader").AddComponent<AdditiveSceneLoader>();
    }

    /// <summary>The countdown or the bullet stock at the top centre, which the arrows and toasts keep clear of.</summary>
    private void BuildLimit(Transform canvas, BirdsGenerator spawner)
    {
        // The bullet stock's number runs rightwards from its icon, so a stock of four or five digits never covers the icon.
        var stock = Variant == HuntVariant.BulletStock;
        var size = new Vector2(300f, 64f);
        var label = new UiLabel
        {
            Name = "Round Limit",
            FontSize = Theme.TitleSize,
            Bold = true,
            Alignment = stock ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter,
            Anchor = Anchors.TopCentre,
            Position = new Vector2(stock ? StockIconRight + (size.X / 2f) : 0f, Theme.Margin),
            Size = size,
        }.Build(canvas);
        KeepClear.Mark(label.rectTransform, atEdge: true);
        if (!stock)
        {
            var timer = label.gameObject.AddComponent<CountDownTimer>();
            timer.timer = label;
            timer.bg = spawner;
            timer.scaleAnimation = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f))
            {
                preWrapMode = WrapMode.Loop,
                postWrapMode = WrapMode.Loop,
            };
            BuildIntro(label.gameObject);
        }
        else
        {
            var bullets = label.gameObject.AddComponent<BulletBasedGameplay>();
            bullets.bullets = label;
            bullets.bg = spawner;

            // A bare number reads as a score: the bullet beside it says what is counted.
            var icon = new UiImage { Name = "Bullet Stock Icon", Sprite = Guns.GunPictures.FireIcon(), Anchor = Anchors.TopCentre, Position = new Vector2(StockIconRight - 32f, Theme.Margin), Size = new Vector2(64f, 64f) }.Build(canvas);
            KeepClear.Mark(icon.rectTransform, atEdge: true);
        }
    }

    /// <summary>"Ready… Go!", above the crosshair so the first bird can be aimed at: its animation's end event starts the countdown on the timer's object.</summary>
    private void BuildIntro(GameObject timerObject)
    {
        var intro = new UiLabel { Name = "Intro", Text = Say("Ready… Go!", "استعد… انطلق!"), FontSize = Theme.TitleSize, Bold = true, Anchor = Anchors.TopCentre, Position = new Vector2(0f, 180f), Size = new Vector2(600f, 80f) }.Build(timerObject.transform);

        // In a tall window the arrows at the top edge come down to it; it stays active at alpha 0 once done.
        KeepClear.Mark(intro.rectTransform, atEdge: true, fades: true);
        var clip = new AnimationClip("Intro", 1.6f, false)
            .AddCurve("Intro", AnimatedProperty.UniformScale, AnimationCurve.EaseInOut(0f, 0.6f, 0.4f, 1f))
            .AddCurve("Intro", AnimatedProperty.Alpha, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1.3f, 1f), new Keyframe(1.6f, 0f)))
            .AddEvent(1.6f, nameof(CountDownTimer.CanStart));
        var controller = new AnimatorController();
        controller.defaultState = controller.AddState("Intro", clip);
        controller.AddState("Done", null);
        controller.AddTransition(controller.FindState("Intro")!, controller.FindState("Done")!).AfterExitTime();
        timerObject.AddComponent<Animator>().controller = controller;
    }

    private void BuildPause(Transform canvas, UIGeneralMethods controller)
    {
        var (panel, card) = new UiDialog { Name = "Pause Panel", Size = new Vector2(520f, 480f) }.Build(canvas);
        new UiLabel { Name = "Title", Text = Say("Paused", "إيقاف مؤقت"), FontSize = Theme.TitleSize, Bold = true, Anchor = Anchors.TopCentre, Position = new Vector2(0f, 32f), Size = new Vector2(460f, 64f) }.Build(card);
        var row = new UiButton { Name = "Row", Anchor = Anchors.TopCentre, Size = new Vector2(360f, 64f) };
        (row with { Name = "Resume", Text = Say("Resume", "متابعة"), Position = new Vector2(0f, 120f), Size = new Vector2(360f, 72f), Style = ButtonStyle.Primary, Action = controller.TogglePause }).Build(card);
        (row with { Name = "Sound", Text = Say("Sound", "الصوت"), Position = new Vector2(0f, 208f), Action = controller.AudioSettings }).Build(card);
        (row with { Name = PauseSettingsButtonName, Text = Say("Settings", "الإعدادات"), Position = new Vector2(0f, 288f), Action = () => SettingsScreen.Open(Context.World) }).Build(card);
        (row with { Name = "Menu", Text = Say("Menu", "القائمة"), Position = new Vector2(0f, 368f), Action = () => controller.LoadScene(BuildIndex.Menu) }).Build(card);
        PanelAnimation.Add(card.gameObject, startShown: true);
        panel.SetActive(false);
        controller.PausePanel = panel;
    }

    /// <summary>A caption in the player's language; Arabic comes shaped for display.</summary>
    private string Say(string english, string arabic) => Context.IsArabic ? ArabicShaper.Shape(arabic) : english;

    /// <summary>The win card's report under its counters, and its three ways on side by side below it.</summary>
    private void BuildWinButtons(UIGeneralMethods controller, HuntHud hud, RoundStatistics statistics)
    {
        var winCard = hud.WinCard;
        var grid = BuildReport(hud.WinPanel, winCard, WinCountersTop + 76f, columns: 3, WinFigures, statistics);
        hud.WinPanel.GetComponent<ReportCard>()!.killsMark = hud.KillsBestMark;
        var top = grid.anchoredPosition.Y + grid.sizeDelta.Y + 24f;
        winCard.sizeDelta = winCard.sizeDelta with { Y = top + 72f + 32f };
        controller.WinPanel = hud.WinPanel;

        var side = Context.IsArabic ? -1f : 1f;
        var way = new UiButton { Name = "Way", Anchor = Anchors.TopCentre, Size = new Vector2(220f, 72f) };
        (way with { Name = "Next Level", Text = Say("Next level", "المرحلة التالية"), Position = new Vector2(-236f * side, top), Style = ButtonStyle.Primary, Action = () => UIGeneralMethods.For(Context.World)!.LoadRandomScene() }).Build(winCard);
        (way with { Name = "Win Retry", Text = Say("Retry (R)", "إعادة (R)"), Position = new Vector2(0f, top), Action = controller.Retry }).Build(winCard);
        (way with { Name = "Win Menu", Text = Say("Menu", "القائمة"), Position = new Vector2(236f * side, top), Action = () => controller.LoadScene(BuildIndex.Menu) }).Build(winCard);
    }

    private GameObject BuildLosePanel(Transform canvas, UIGeneralMethods controller, RoundStatistics statistics)
    {
        // The card, tall with its report, is centred in the space above the banner rather than the window, so the banner never cuts its foot.
        var (panel, card) = new UiDialog { Name = "Lose Panel", Size = new Vector2(ReportCardWidth, 440f), Position = new Vector2(0f, -AdPanels.BannerHeight / 2f) }.Build(canvas);
        new UiLabel { Name = "Title", Text = Variant == HuntVariant.Countdown ? Say("Out of time", "انتهى الوقت") : Say("Out of bullets", "نفدت الذخيرة"), FontSize = Theme.TitleSize, Bold = true, Anchor = Anchors.TopCentre, Position = new Vector2(0f, 32f), Size = new Vector2(TitleWidth, 64f) }.Build(card);
        var row = new UiButton { Name = "Row", Anchor = Anchors.TopCentre, Size = new Vector2(400f, 64f) };
        var second = (row with { Name = "Second Chance", Text = Say("Second chance ▶", "فرصة ثانية ▶"), Position = new Vector2(0f, 128f), Size = new Vector2(400f, 80f), Style = ButtonStyle.Primary, Action = controller.SecondChanceWatchVideo }).Build(card);
        controller.SecondChanceButton = second.gameObject;
        var retry = (row with { Name = "Retry", Text = Say("Retry (R)", "إعادة المحاولة (R)"), Position = new Vector2(0f, 232f), Action = controller.Retry }).Build(card);
        var menu = (row with { Name = "Menu", Text = Say("Menu", "القائمة"), Position = new Vector2(0f, 320f), Action = () => controller.LoadScene(BuildIndex.Menu) }).Build(card);

        // The second chance is offered once; when the panel comes back without it the card closes up.
        var column = panel.AddComponent<CardColumn>();
        column.card = card;
        var report = BuildReport(panel, card, 112f, columns: 3, LoseFigures, statistics);
        column.rows.AddRange([report, second.rectTransform, retry.rectTransform, menu.rectTransform]);
        column.top = 112f;
        column.gap = 24f;
        column.bottom = 56f;

        // A low sting each time the panel comes up.
        var sting = panel.AddComponent<AudioSource>();
        sting.clip = Sounds.SynthSounds.Lose();
        sting.playOnAwake = true;

        PanelAnimation.Add(card.gameObject, startShown: true);
        panel.SetActive(false);
        return panel;
    }
}
