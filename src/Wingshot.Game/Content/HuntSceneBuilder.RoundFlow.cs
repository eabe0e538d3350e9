using System.Numerics;
using Wingshot.Engine.Animation;
using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Text;
using Wingshot.Engine.UI;
using Wingshot.Game.Content.Flow;
using Wingshot.Game.Content.Shop;
using Wingshot.Game.Round;
using Wingshot.Game.Shell;

namespace Wingshot.Game.Content;

/// <summary>The hunt's round flow: its limit, the intro, pause, camera mode and the lose screen.</summary>
internal sealed partial class HuntSceneBuilder
{
    /// <summary>The camera-mode object; the device-camera picture fills it.</summary>
    public GameObject? ARCam { get; private set; }

    partial void BuildRoundFlow()
    {
        var canvas = FlowUi.Canvas("Round Flow Canvas", 50);
        var controller = new GameObject("UI General Methods").AddComponent<UIGeneralMethods>();
        controller.listener = MainCamera.GetComponent<AudioListener>()!;
        BuildLimit(canvas);
        BuildWinButtons(controller);

        ARCam = new GameObject("ARCam");
        ARCam.transform.SetParent(MainCamera.transform, false);
        ARCam.SetActive(false);
        CameraModeBuilder.Build(ARCam);
        controller.ARCam = ARCam;
        FlowUi.Button("Pause", canvas, "II", new Vector2(1f, 0f), new Vector2(-24f, 96f), new Vector2(64f, 64f), FlowUi.Secondary, controller.TogglePause);
        FlowUi.Button("Camera Mode", canvas, "◉", new Vector2(1f, 0f), new Vector2(-24f, 176f), new Vector2(64f, 64f), FlowUi.Secondary, controller.ActivateAR);

        // The panels come after the hunt's buttons on the canvas, so their backdrops cover those
        // buttons and catch the presses meant for them: while a panel is up only the panel answers.
        BuildPause(canvas, controller);
        controller.LosePanel = BuildLosePanel(canvas, controller);
        BuildReplayActions(controller.LosePanel);

        var manager = new GameObject("Gameplay UI Manager").AddComponent<GameplayUIManager>();
        manager.loseUI = controller.LosePanel;
        new GameObject("Additive Scene Loader").AddComponent<AdditiveSceneLoader>();
    }

    private void BuildLimit(GameObject canvas)
    {
        var label = FlowUi.Label("Round Limit", canvas, string.Empty, FlowUi.TitleSize, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(300f, 64f), bold: true);
        if (Variant == HuntVariant.Countdown)
        {
            var timer = label.gameObject.AddComponent<CountDownTimer>();
            timer.timer = label;
            timer.bg = Spawner;
            timer.scaleAnimation = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f))
            {
                preWrapMode = WrapMode.Loop,
                postWrapMode = WrapMode.Loop,
            };
            BuildIntro(label.gameObject);
        }
        else
        {
            var stock = label.gameObject.AddComponent<BulletBasedGameplay>();
            stock.bullets = label;
            stock.bg = Spawner;

            // A bare number reads as a score: the bullet beside it says what is counted.
            var icon = FlowUi.Rect("Bullet Stock Icon", canvas, new Vector2(0.5f, 0f), new Vector2(-62f, 24f), new Vector2(64f, 64f)).AddComponent<Image>();
            icon.sprite = Guns.GunPictures.FireIcon();
            icon.raycastTarget = false;
        }
    }

    /// <summary>"Ready… Go!": its animation's end event starts the countdown on the timer's object.</summary>
    private void BuildIntro(GameObject timerObject)
    {
        var intro = FlowUi.Label("Intro", timerObject, Say("Ready… Go!", "استعد… انطلق!"), FlowUi.TitleSize, new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(600f, 80f), bold: true);
        var clip = new AnimationClip("Intro", 1.6f, false)
            .AddCurve("Intro", AnimatedProperty.UniformScale, AnimationCurve.EaseInOut(0f, 0.6f, 0.4f, 1f))
            .AddCurve("Intro", AnimatedProperty.Alpha, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1.3f, 1f), new Keyframe(1.6f, 0f)))
            .AddEvent(1.6f, nameof(CountDownTimer.CanStart));
        var controller = new AnimatorController();
        controller.defaultState = controller.AddState("Intro", clip);
        controller.AddState("Done", null);
        controller.AddTransition(controller.FindState("Intro")!, controller.FindState("Done")!).AfterExitTime();
        timerObject.AddComponent<Animator>().controller = controller;
        intro.raycastTarget = false;
    }

    private void BuildPause(GameObject canvas, UIGeneralMethods controller)
    {
        var (panel, card) = FlowUi.Dialog("Pause Panel", canvas, new Vector2(520f, 400f));
        FlowUi.Label("Title", card, Say("Paused", "إيقاف مؤقت"), FlowUi.TitleSize, new Vector2(0.5f, 0f), new Vector2(0f, 32f), new Vector2(460f, 64f), bold: true);
        FlowUi.Button("Resume", card, Say("Resume", "متابعة"), new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(360f, 72f), FlowUi.Primary, controller.TogglePause);
        FlowUi.Button("Sound", card, Say("Sound", "الصوت"), new Vector2(0.5f, 0f), new Vector2(0f, 208f), new Vector2(360f, 64f), FlowUi.Secondary, controller.AudioSettings);
        FlowUi.Button("Menu", card, Say("Menu", "القائمة"), new Vector2(0.5f, 0f), new Vector2(0f, 288f), new Vector2(360f, 64f), FlowUi.Secondary, () => controller.LoadScene(BuildIndex.Menu));
        PanelAnimation.Add(card, startShown: true);
        panel.SetActive(false);
        controller.PausePanel = panel;
    }

    /// <summary>A caption in the player's language; Arabic comes shaped for display.</summary>
    private string Say(string english, string arabic) => Context.IsArabic ? ArabicShaper.Shape(arabic) : english;

    /// <summary>The win card's two ways on, side by side in the free band below its counters.</summary>
    private void BuildWinButtons(UIGeneralMethods controller)
    {
        var card = WinCard.gameObject;
        var size = new Vector2(220f, 72f);
        FlowUi.Button("Next Level", card, Say("Next level", "المرحلة التالية"), new Vector2(0.5f, 0f), new Vector2(-122f, 292f), size, FlowUi.Primary, () => UIGeneralMethods.instcane!.LoadRandomScene());
        FlowUi.Button("Win Menu", card, Say("Menu", "القائمة"), new Vector2(0.5f, 0f), new Vector2(122f, 292f), size, FlowUi.Secondary, () => controller.LoadScene(BuildIndex.Menu));
    }

    private GameObject BuildLosePanel(GameObject canvas, UIGeneralMethods controller)
    {
        var (panel, card) = FlowUi.Dialog("Lose Panel", canvas, new Vector2(560f, 440f));
        FlowUi.Label("Title", card, Variant == HuntVariant.Countdown ? Say("Out of time", "انتهى الوقت") : Say("Out of bullets", "نفدت الذخيرة"), FlowUi.TitleSize, new Vector2(0.5f, 0f), new Vector2(0f, 32f), new Vector2(500f, 64f), bold: true);
        var second = FlowUi.Button("Second Chance", card, Say("Second chance ▶", "فرصة ثانية"), new Vector2(0.5f, 0f), new Vector2(0f, 128f), new Vector2(400f, 80f), FlowUi.Primary, controller.SecondChanceWatchVideo);
        controller.SecondChanceButton = second.gameObject;
        var scene = Variant == HuntVariant.Countdown ? BuildIndex.LakeHunt : BuildIndex.MarshHunt;
        var retry = FlowUi.Button("Retry", card, Say("Retry", "إعادة المحاولة"), new Vector2(0.5f, 0f), new Vector2(0f, 232f), new Vector2(400f, 64f), FlowUi.Secondary, () => controller.LoadScene(scene));
        var menu = FlowUi.Button("Menu", card, Say("Menu", "القائمة"), new Vector2(0.5f, 0f), new Vector2(0f, 320f), new Vector2(400f, 64f), FlowUi.Secondary, () => controller.LoadScene(BuildIndex.Menu));

        // The second chance is offered once; when the panel comes back without it the card closes up.
        var column = panel.AddComponent<CardColumn>();
        column.card = (RectTransform)card.transform;
        column.rows.AddRange([second.rectTransform, retry.rectTransform, menu.rectTransform]);
        column.top = 128f;
        column.gap = 24f;
        column.bottom = 56f;

        PanelAnimation.Add(card, startShown: true);
        panel.SetActive(false);
        return panel;
    }
}
