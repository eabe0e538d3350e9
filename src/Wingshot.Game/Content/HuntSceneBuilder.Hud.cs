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
using Wingshot.Game.Ui;

namespace Wingshot.Game.Content;

internal sealed partial class HuntSceneBuilder
{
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

    /// <summary>The win panel's card; below its counters it takes the report grid and the round-flow buttons.</summary>
    public RectTransform WinCard { get; private set; } = null!;

    public Counter KilledBirdsCounter { get; private set; } = null!;

    public Counter CollectedCoinsCounter { get; private set; } = null!;

    /// <summary>The "New best!" of the win card's bird counter, for the most kills.</summary>
    public GameObject KillsBestMark { get; private set; } = null!;

    /// <summary>Where the win card's counters sit; the report grid and the buttons follow below.</summary>
    private const float WinCountersTop = 100f;

    partial void BuildHud()
    {
        HudCanvas = new UiCanvas { Name = "HUD" }.Build();
        var root = HudCanvas.transform;

        Levels = new GameObject("Levels").AddComponent<LevelsHandler>();
        BuildWaveCard(root);
        BuildWallet(root);
        BuildBanner(root);

        // The win panel covers the whole HUD, the gun's and the round's controls included.
        var panels = new UiCanvas { Name = "Win Panel Canvas", SortingOrder = WinPanelSortingOrder }.Build();
        BuildWinPanel(panels.transform);
        BuildScorePoint(root);
    }

    private void BuildWaveCard(Transform root)
    {
        // The HUD's cards are near opaque: a bird or its bar passing behind one stays behind it instead of showing through.
        var card = new UiPanel { Name = "Wave Card", Color = Theme.Card, Anchor = Anchors.TopLeft, Position = new Vector2(Theme.Margin, Theme.Margin), Size = new Vector2(300f, 104f) }.Build(root).transform;

        // Arabic reads from the card's right edge, so its label starts there instead of running toward the middle.
        var alignment = Context.IsArabic ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        var label = new UiLabel { Name = "Wave Label", Text = "Wave 1 / 1", Bold = true, Alignment = alignment, Anchor = Anchors.TopLeft, Position = new Vector2(16f, 8f), Size = new Vector2(268f, 36f) }.Build(card);
        WaveLabel = label.gameObject.AddComponent<UITextFixer>();

        var bar = new UiImage { Name = "Level Bar", Anchor = Anchors.TopLeft, Position = new Vector2(16f, 50f), Size = new Vector2(268f, 14f), Shape = ImageShape.RoundedRectangle };
        (bar with { Name = "Level Bar Back", Color = Theme.Well }).Build(card);
        var fill = (bar with { Color = Theme.Gold, Fill = FillMethod.Horizontal }).Build(card);
        LevelBar = fill.gameObject.AddComponent<BarHandler>();
        LevelBar.fill = fill;
        LevelBar.colorOverHealth = LevelBarColours();

        var progress = new UiGroup { Name = "Wave Progress", Anchor = Anchors.TopLeft, Position = new Vector2(14f, 70f), Size = new Vector2(272f, 28f) }.Build(card).gameObject;
        progress.AddComponent<GridLayoutGroup>();
        WaveBar = progress.AddComponent<UIBarHandler>();
        WaveBar.spaceBetweenGraphics = 4f;
        WaveBar.sideSpace = 2f;
        WaveBar.bgColour = Theme.Track;
        WaveBar.nodeColour = Theme.Gold;
    }

    private void BuildWallet(Transform root)
    {
        var card = new UiPanel { Name = "Wallet", Color = Theme.Card, Anchor = Anchors.TopRight, Position = new Vector2(-Theme.Margin, Theme.Margin), Size = new Vector2(200f, 56f) }.Build(root).transform;
        new UiCoin { Name = "Coin", Anchor = Anchors.TopLeft, Position = new Vector2(12f, 10f), Size = new Vector2(36f, 36f) }.Build(card);
        var label = new UiLabel { Name = "Wallet Label", Text = "0", Bold = true, Alignment = TextAnchor.MiddleRight, Anchor = Anchors.TopRight, Position = new Vector2(-14f, 6f), Size = new Vector2(132f, 44f) }.Build(card);
        Wallet = card.gameObject.AddComponent<ScoreHandler>();
        Wallet.scoreUIs.Add(label);
    }

    private void BuildBanner(Transform root)
    {
        var banner = new UiPanel { Name = "Level Completed", Color = Theme.Gold.WithAlpha(0.92f), Anchor = Anchors.TopCentre, Position = new Vector2(0f, 132f), Size = new Vector2(640f, 88f) }.Build(root);
        var text = new UiLabel { Name = "Level Completed Text", FontSize = Theme.FigureSize, Bold = true, Color = Theme.InkDark, Size = new Vector2(600f, 72f) }.Build(banner.transform);
        WinBannerText = text.gameObject.AddComponent<UITextFixer>();
        WinBanner = banner.gameObject;
        WinBanner.SetActive(false);
    }

    private void BuildWinPanel(Transform root)
    {
        var (panel, card) = new UiDialog { Name = "Win Panel", CardName = "Win Card", Size = new Vector2(ReportCardWidth, 440f) }.Build(root);
        WinCard = card;
        var title = new UiLabel { Name = "Win Title", Text = "Well done!", FontSize = Theme.TitleSize, Bold = true, Color = Theme.Gold, Anchor = Anchors.TopCentre, Position = new Vector2(0f, 24f), Size = new Vector2(TitleWidth, 64f) }.Build(card);
        title.gameObject.AddComponent<UITextFixer>().text = "أحسنت!";

        var tick = panel.AddComponent<AudioSource>();
        tick.clip = SynthSounds.Tick();
        tick.volume = 0.5f;

        // Arabic reads the two counters, like the report under them, from the right.
        var side = Context.IsArabic ? -1f : 1f;
        var birds = CounterRow(card, "Birds", -182f * side, tick, row => new UiImage { Name = "Birds Icon", Sprite = PanelIcons.Bird(), Anchor = Anchors.TopLeft, Position = new Vector2(12f, 6f), Size = new Vector2(48f, 48f) }.Build(row));
        KilledBirdsCounter = birds.Counter;
        KillsBestMark = NewBestMark(birds.Row, TextAnchor.MiddleLeft, Anchors.TopLeft, new Vector2(64f, 15f), new Vector2(140f, 30f));
        CollectedCoinsCounter = CounterRow(card, "Coins", 182f * side, tick, row => new UiCoin { Name = "Coins Icon", Anchor = Anchors.TopLeft, Position = new Vector2(16f, 10f), Size = new Vector2(40f, 40f) }.Build(row)).Counter;

        var animator = card.gameObject.AddComponent<Animator>();
        animator.useUnscaledTime = true;
        animator.controller = ShowController();

        // The fanfare closes the count: it plays once both counters have reached their totals.
        var fanfare = panel.AddComponent<AudioSource>();
        fanfare.clip = SynthSounds.Win();
        var finale = panel.AddComponent<CountFinale>();
        finale.counters.AddRange([KilledBirdsCounter, CollectedCoinsCounter]);
        finale.finale = fanfare;

        WinPanel = panel;
        WinPanel.SetActive(false);
    }

    /// <summary>One of the win card's two counters, side by side under its title, with its drawn icon.</summary>
    private static (Counter Counter, Transform Row) CounterRow(Transform card, string name, float x, AudioSource tick, System.Action<Transform> icon)
    {
        var row = new UiPanel { Name = name + " Row", Color = Theme.Tile, Anchor = Anchors.TopCentre, Position = new Vector2(x, WinCountersTop), Size = new Vector2(340f, 60f) }.Build(card).transform;
        icon(row);
        var label = new UiLabel { Name = name + " Counter", Text = "X 0", FontSize = Theme.FigureSize, Bold = true, Alignment = TextAnchor.MiddleRight, Anchor = Anchors.TopRight, Position = new Vector2(-20f, 4f), Size = new Vector2(200f, 52f) }.Build(row);
        var counter = label.gameObject.AddComponent<Counter>();
        counter.myText = label;
        counter.counterSpeed = 2f;
        counter.tick = tick;
        return (counter, row);
    }

    private void BuildScorePoint(Transform root)
    {
        var text = new UiLabel { Name = "Score Point", FontSize = Theme.FigureSize, Bold = true, Color = Theme.Gold.WithAlpha(0f), Position = new Vector2(0f, -80f), Size = new Vector2(300f, 60f) }.Build(root);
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
        gradient.SetKeys([new(Theme.Gold, 0f), new(Theme.GoldPale, 1f)], [new(1f, 0f), new(1f, 1f)]);
        return gradient;
    }
}
