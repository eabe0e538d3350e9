using System.Numerics;
using Wingshot.Engine.Animation;
using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.UI;
using Wingshot.Game.Content.Hud;
using Wingshot.Game.Content.Sounds;
using Wingshot.Game.Hud;
using Wingshot.Game.Round;
using Wingshot.Game.Shell;

namespace Wingshot.Game.Content;

internal sealed partial class HuntSceneBuilder
{
    private const float Margin = 24f;

    private static readonly Vector2 topLeft = Vector2.Zero;
    private static readonly Vector2 topRight = new(1f, 0f);
    private static readonly Vector2 topCentre = new(0.5f, 0f);
    private static readonly Vector2 centre = new(0.5f, 0.5f);

    /// <summary>The screen-space canvas every HUD element of the hunt lives under.</summary>
    public Canvas HudCanvas { get; private set; } = null!;

    /// <summary>Above the round flow's controls (pause, camera mode) and the gun's.</summary>
    private const int WinPanelSortingOrder = 60;

    /// <summary>The floating points text the gun hands to every bird it hits.</summary>
    public PointsDisplayHandler ScorePoint { get; private set; } = null!;

    /// <summary>The wave label ("Wave 1 / 3").</summary>
    public UITextFixer WaveLabel { get; private set; } = null!;

    /// <summary>The level bar: kills of the current wave.</summary>
    public BarHandler LevelBar { get; private set; } = null!;

    public UIBarHandler WaveBar { get; private set; } = null!;

    public ScoreHandler Wallet { get; private set; } = null!;

    public LevelsHandler Levels { get; private set; } = null!;

    /// <summary>The level-completed banner (inactive until a win).</summary>
    public GameObject WinBanner { get; private set; } = null!;

    public UITextFixer WinBannerText { get; private set; } = null!;

    /// <summary>The win panel (inactive until the banner has shown); its card takes the round-flow buttons.</summary>
    public GameObject WinPanel { get; private set; } = null!;

    /// <summary>The win panel's card; its lower part (below y 260 of 400) is free for buttons.</summary>
    public RectTransform WinCard { get; private set; } = null!;

    public Counter KilledBirdsCounter { get; private set; } = null!;

    public Counter CollectedCoinsCounter { get; private set; } = null!;

    partial void BuildHud()
    {
        var canvasObject = GameObject.CreateUI("HUD");
        HudCanvas = canvasObject.AddComponent<Canvas>();
        var root = canvasObject.transform;

        Levels = new GameObject("Levels").AddComponent<LevelsHandler>();
        BuildWaveCard(root);
        BuildWallet(root);
        BuildBanner(root);

        // The win panel covers the whole HUD, the gun's and the round's controls included.
        var panels = GameObject.CreateUI("Win Panel Canvas");
        panels.AddComponent<Canvas>().sortingOrder = WinPanelSortingOrder;
        BuildWinPanel(panels.transform);
        BuildScorePoint(root);
    }

    private void BuildWaveCard(Transform root)
    {
        var card = Widgets.Box(root, "Wave Card", topLeft, topLeft, new Vector2(Margin, Margin), new Vector2(300f, 104f), Widgets.Panel).transform;

        // Arabic reads from the card's right edge, so its label starts there instead of running toward the middle.
        var alignment = Context.IsArabic ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        var label = Widgets.Label(card, "Wave Label", "Wave 1 / 1", 28, topLeft, topLeft, new Vector2(16f, 8f), new Vector2(268f, 36f), alignment, bold: true);
        WaveLabel = label.gameObject.AddComponent<UITextFixer>();

        Widgets.Box(card, "Level Bar Back", topLeft, topLeft, new Vector2(16f, 50f), new Vector2(268f, 14f), new Color(0f, 0f, 0f, 0.45f));
        var fill = Widgets.Box(card, "Level Bar", topLeft, topLeft, new Vector2(16f, 50f), new Vector2(268f, 14f), Widgets.Gold);
        fill.filled = true;
        fill.fillMethod = FillMethod.Horizontal;
        LevelBar = fill.gameObject.AddComponent<BarHandler>();
        LevelBar.fill = fill;
        LevelBar.colorOverHealth = LevelBarColours();

        var bar = Widgets.Element(card, "Wave Progress", topLeft, topLeft, new Vector2(14f, 70f), new Vector2(272f, 28f));
        bar.AddComponent<GridLayoutGroup>();
        WaveBar = bar.AddComponent<UIBarHandler>();
        WaveBar.spaceBetweenGraphics = 4f;
        WaveBar.sideSpace = 2f;
        WaveBar.bgColour = new Color(1f, 1f, 1f, 0.18f);
        WaveBar.nodeColour = Widgets.Gold;
    }

    private void BuildWallet(Transform root)
    {
        var card = Widgets.Box(root, "Wallet", topRight, topRight, new Vector2(-Margin, Margin), new Vector2(200f, 56f), Widgets.Panel).transform;
        var coin = Widgets.Box(card, "Coin", topLeft, topLeft, new Vector2(12f, 10f), new Vector2(36f, 36f), Widgets.Gold, ImageShape.Circle);
        Widgets.Box(coin.transform, "Coin Face", centre, centre, Vector2.Zero, new Vector2(20f, 20f), Color.FromHex("#D9A521"), ImageShape.Circle);
        var label = Widgets.Label(card, "Wallet Label", "0", 28, topRight, topRight, new Vector2(-14f, 6f), new Vector2(132f, 44f), TextAnchor.MiddleRight, bold: true);
        Wallet = card.gameObject.AddComponent<ScoreHandler>();
        Wallet.scoreUIs.Add(label);
    }

    private void BuildBanner(Transform root)
    {
        var banner = Widgets.Box(root, "Level Completed", topCentre, topCentre, new Vector2(0f, 132f), new Vector2(640f, 88f), new Color(0.96f, 0.77f, 0.26f, 0.92f));
        var text = Widgets.Label(banner.transform, "Level Completed Text", string.Empty, 40, centre, centre, Vector2.Zero, new Vector2(600f, 72f), TextAnchor.MiddleCenter, bold: true);
        text.color = Color.FromHex("#2A1E08");
        WinBannerText = text.gameObject.AddComponent<UITextFixer>();
        WinBanner = banner.gameObject;
        WinBanner.SetActive(false);
    }

    private void BuildWinPanel(Transform root)
    {
        var panel = Widgets.Fill(root, "Win Panel");
        panel.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.55f);

        var card = Widgets.Box(panel.transform, "Win Card", centre, centre, Vector2.Zero, new Vector2(520f, 400f), Color.FromHex("#1E2A33"));
        card.cornerRadius = 24f;
        WinCard = card.rectTransform;
        var title = Widgets.Label(card.transform, "Win Title", "Well done!", 48, topCentre, topCentre, new Vector2(0f, 28f), new Vector2(480f, 64f), TextAnchor.MiddleCenter, bold: true);
        title.gameObject.AddComponent<UITextFixer>().text = "أحسنت!";
        title.color = Widgets.Gold;

        KilledBirdsCounter = CounterRow(card.transform, "Birds", 112f, Color.FromHex("#8A8F99"));
        CollectedCoinsCounter = CounterRow(card.transform, "Coins", 184f, Widgets.Gold);

        var animator = card.gameObject.AddComponent<Animator>();
        animator.useUnscaledTime = true;
        animator.controller = ShowController();

        var fanfare = panel.AddComponent<AudioSource>();
        fanfare.clip = SynthSounds.Win();
        fanfare.playOnAwake = true;

        WinPanel = panel;
        WinPanel.SetActive(false);
    }

    private static Counter CounterRow(Transform card, string name, float y, Color icon)
    {
        var row = Widgets.Box(card, name + " Row", topCentre, topCentre, new Vector2(0f, y), new Vector2(400f, 60f), new Color(1f, 1f, 1f, 0.08f));
        Widgets.Box(row.transform, name + " Icon", topLeft, topLeft, new Vector2(16f, 10f), new Vector2(40f, 40f), icon, ImageShape.Circle);
        var label = Widgets.Label(row.transform, name + " Counter", "X 0", 40, topRight, topRight, new Vector2(-20f, 4f), new Vector2(300f, 52f), TextAnchor.MiddleRight, bold: true);
        var counter = label.gameObject.AddComponent<Counter>();
        counter.myText = label;
        counter.counterSpeed = 2f;
        return counter;
    }

    private void BuildScorePoint(Transform root)
    {
        var text = Widgets.Label(root, "Score Point", string.Empty, 40, centre, centre, new Vector2(0f, -80f), new Vector2(300f, 60f), TextAnchor.MiddleCenter, bold: true);
        text.color = Widgets.Gold.WithAlpha(0f);
        var animator = text.gameObject.AddComponent<Animator>();
        animator.controller = ScorePointController();
        var source = text.gameObject.AddComponent<AudioSource>();
        source.clip = SynthSounds.Coin();
        text.gameObject.AddComponent<SoundCue>().source = source;
        ScorePoint = text.gameObject.AddComponent<PointsDisplayHandler>();
    }

    private static AnimatorController ScorePointController()
    {
        var controller = new AnimatorController();
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 0.1f, loop: true)
            .AddCurve(string.Empty, AnimatedProperty.Alpha, new AnimationCurve(new Keyframe(0f, 0f))));
        var show = controller.AddState(PointsDisplayHandler.ShowState, new AnimationClip(PointsDisplayHandler.ShowState, 0.9f, loop: false)
            .AddCurve(string.Empty, AnimatedProperty.UniformScale, new AnimationCurve(new(0f, 0.6f), new(0.15f, 1.25f), new(0.3f, 1f), new(0.9f, 1f)))
            .AddCurve(string.Empty, AnimatedProperty.Alpha, new AnimationCurve(new(0f, 1f), new(0.55f, 1f), new(0.9f, 0f)))
            .AddEvent(0f, nameof(SoundCue.PlayCue)));
        controller.AddTransition(show, idle).AfterExitTime();
        return controller;
    }

    /// <summary>A card that grows into place over a quarter second, also while the game is paused.</summary>
    private static AnimatorController ShowController()
    {
        var controller = new AnimatorController();
        controller.AddState("Show", new AnimationClip("Show", 0.25f, loop: false)
            .AddCurve(string.Empty, AnimatedProperty.UniformScale, new AnimationCurve(new(0f, 0.85f), new(0.25f, 1f))));
        return controller;
    }

    /// <summary>Bright gold when the wave is complete, paler while it fills.</summary>
    private static Gradient LevelBarColours()
    {
        var gradient = new Gradient();
        gradient.SetKeys([new(Widgets.Gold, 0f), new(Color.FromHex("#FFE9A8"), 1f)], [new(1f, 0f), new(1f, 1f)]);
        return gradient;
    }
}
