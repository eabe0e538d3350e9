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
    /// <summary>Above the round flow's controls (pause, camera mode) and the gun's.</summary>
    private const int WinPanelSortingOrder = 60;

    private const string WaveCardName = "Wave Card";

    private const string WalletName = "Wallet";

    /// <summary>Where the win card's counters sit; the report grid and the buttons follow below.</summary>
    private const float WinCountersTop = 100f;

    /// <summary>The wave card, the wallet, the level-completed banner, the win panel and the floating points text.</summary>
    private HuntHud BuildHud()
    {
        var canvas = new UiCanvas { Name = "HUD" }.Build(Scene);
        var root = canvas.transform;

        Scene.Create("Levels").AddComponent<LevelsHandler>();
        var (waveLabel, levelBar) = BuildWaveCard(root);
        BuildWallet(root);
        var (banner, bannerText) = BuildBanner(root);

        // The win panel covers the whole HUD, the gun's and the round's controls included.
        var panels = new UiCanvas { Name = "Win Panel Canvas", SortingOrder = WinPanelSortingOrder }.Build(Scene);
        var win = BuildWinPanel(panels.transform);
        var scorePoint = BuildScorePoint(root);
        return new HuntHud(canvas, waveLabel, levelBar, banner, bannerText, win.Panel, win.Card, win.Kills, win.Coins, win.KillsBest, scorePoint);
    }

    /// <param name="Canvas">The screen-space canvas every HUD element of the hunt lives under.</param>
    /// <param name="WaveLabel">The wave label ("Wave 1 / 3").</param>
    /// <param name="LevelBar">The level bar: kills of the current wave.</param>
    /// <param name="WinBanner">The level-completed banner (inactive until a win).</param>
    /// <param name="WinBannerText">The banner's caption.</param>
    /// <param name="WinPanel">The win panel (inactive until the banner has shown).</param>
    /// <param name="WinCard">The win panel's card; below its counters it takes the report grid and the round-flow buttons.</param>
    /// <param name="KilledBirdsCounter">The win card's count of birds.</param>
    /// <param name="CollectedCoinsCounter">The win card's count of coins.</param>
    /// <param name="KillsBestMark">The "New best!" of the win card's bird counter, for the most kills.</param>
    /// <param name="ScorePoint">The floating points text the gun hands to every bird it hits.</param>
    private sealed record HuntHud(
        Canvas Canvas,
        UITextFixer WaveLabel,
        BarHandler LevelBar,
        GameObject WinBanner,
        UITextFixer WinBannerText,
        GameObject WinPanel,
        RectTransform WinCard,
        Counter KilledBirdsCounter,
        Counter CollectedCoinsCounter,
        GameObject KillsBestMark,
        PointsDisplayHandler ScorePoint);

    private (UITextFixer Label, BarHandler Bar) BuildWaveCard(Transform root)
    {
        // The HUD's cards are near opaque: a bird or its bar passing behind one stays behind it instead of showing through.
        var card = new UiPanel { Name = WaveCardName, Color = Theme.Card, Anchor = Anchors.TopLeft, Position = new Vector2(Theme.Margin, Theme.Margin), Size = new Vector2(300f, 104f) }.Build(root).rectTransform;
        KeepClear.Mark(card, atEdge: true);

        // Arabic reads from the card's right edge, so its label starts there instead of running toward the middle.
        var alignment = Context.IsArabic ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        var label = new UiLabel { Name = "Wave Label", Text = "Wave 1 / 1", Bold = true, Alignment = alignment, Anchor = Anchors.TopLeft, Position = new Vector2(16f, 8f), Size = new Vector2(268f, 36f) }.Build(card);
        var waveLabel = label.gameObject.AddComponent<UITextFixer>();

        var bar = new UiImage { Name = "Level Bar", Anchor = Anchors.TopLeft, Position = new Vector2(16f, 50f), Size = new Vector2(268f, 14f), Shape = ImageShape.RoundedRectangle };
        (bar with { Name = "Level Bar Back", Color = Theme.Well }).Build(card);
        var fill = (bar with { Color = Theme.Gold, Fill = FillMethod.Horizontal }).Build(card);
        var levelBar = fill.gameObject.AddComponent<BarHandler>();
        levelBar.fill = fill;
        levelBar.colorOverHealth = LevelBarColours();

        var progress = new UiGroup { Name = "Wave Progress", Anchor = Anchors.TopLeft, Position = new Vector2(14f, 70f), Size = new Vector2(272f, 28f) }.Build(card).gameObject;
        // Kills light the segments from the reading start, as the level bar above them fills.
        progress.AddComponent<GridLayoutGroup>().startCorner = Context.IsArabic ? GridStartCorner.UpperRight : GridStartCorner.UpperLeft;
        var waveBar = progress.AddComponent<UIBarHandler>();
        waveBar.spaceBetweenGraphics = 4f;
        waveBar.sideSpace = 2f;
        waveBar.bgColour = Theme.Track;
        waveBar.nodeColour = Theme.Gold;
        return (waveLabel, levelBar);
    }

    private static void BuildWallet(Transform root)
    {
        var card = new UiPanel { Name = WalletName, Color = Theme.Card, Anchor = Anchors.TopRight, Position = new Vector2(-Theme.Margin, Theme.Margin), Size = new Vector2(200f, 56f) }.Build(root).rectTransform;
        KeepClear.Mark(card, atEdge: true);
        new UiCoin { Name = "Coin", Anchor = Anchors.TopLeft, Position = new Vector2(12f, 10f), Size = new Vector2(36f, 36f) }.Build(card);
        var label = new UiLabel { Name = "Wallet Label", Text = "0", Bold = true, Alignment = TextAnchor.MiddleRight, Anchor = Anchors.TopRight, Position = new Vector2(-14f, 6f), Size = new Vector2(132f, 44f) }.Build(card);
        card.gameObject.AddComponent<ScoreHandler>().scoreUIs.Add(label);
    }

    private static (GameObject Banner, UITextFixer Text) BuildBanner(Transform root)
    {
        var banner = new UiPanel { Name = "Level Completed", Color = Theme.Gold.WithAlpha(0.92f), Anchor = Anchors.TopCentre, Position = new Vector2(0f, 132f), Size = new Vector2(640f, 88f) }.Build(root);
        KeepClear.Mark(banner.rectTransform);
        var text = new UiLabel { Name = "Level Completed Text", FontSize = Theme.FigureSize, Bold = true, Color = Theme.InkDark, Size = new Vector2(600f, 72f) }.Build(banner.transform);
        var bannerText = text.gameObject.AddComponent<UITextFixer>();
        banner.gameObject.SetActive(false);
        return (banner.gameObject, bannerText);
    }

    private (GameObject Panel, RectTransform Card, Counter Kills, Counter Coins, GameObject KillsBest) BuildWinPanel(Transform root)
    {
        var (panel, card) = new UiDialog { Name = "Win Panel", CardName = "Win Card", Size = new Vector2(ReportCardWidth, 440f) }.Build(root);
        var title = new UiLabel { Name = "Win Title", Text = "Well done!", FontSize = Theme.TitleSize, Bold = true, Color = Theme.Gold, Anchor = Anchors.TopCentre, Position = new Vector2(0f, 24f), Size = new Vector2(TitleWidth, 64f) }.Build(card);
        title.gameObject.AddComponent<UITextFixer>().text = "أحسنت!";

        var tick = panel.AddComponent<AudioSource>();
        tick.clip = SynthSounds.Tick();
        tick.volume = 0.5f;

        // Arabic reads the two counters, like the report under them, from the right.
        var side = Context.IsArabic ? -1f : 1f;
        var birds = CounterRow(card, "Birds", -182f * side, tick, row => new UiImage { Name = "Birds Icon", Sprite = PanelIcons.Bird(), Anchor = Anchors.TopLeft, Position = new Vector2(12f, 6f), Size = new Vector2(48f, 48f) }.Build(row));
        var killsBest = NewBestMark(birds.Row, TextAnchor.MiddleLeft, Anchors.TopLeft, new Vector2(64f, 15f), new Vector2(140f, 30f));
        var coins = CounterRow(card, "Coins", 182f * side, tick, row => new UiCoin { Name = "Coins Icon", Anchor = Anchors.TopLeft, Position = new Vector2(16f, 10f), Size = new Vector2(40f, 40f) }.Build(row)).Counter;

        var animator = card.gameObject.AddComponent<Animator>();
        animator.useUnscaledTime = true;
        animator.controller = ShowController();

        // The fanfare closes the count: it plays once both counters have reached their totals.
        var fanfare = panel.AddComponent<AudioSource>();
        fanfare.clip = SynthSounds.Win();
        var finale = panel.AddComponent<CountFinale>();
        finale.counters.AddRange([birds.Counter, coins]);
        finale.finale = fanfare;

        panel.SetActive(false);
        return (panel, card, birds.Counter, coins, killsBest);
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

    private static PointsDisplayHandler BuildScorePoint(Transform root)
    {
        var text = new UiLabel { Name = "Score Point", FontSize = Theme.FigureSize, Bold = true, Color = Theme.Gold.WithAlpha(0f), Position = new Vector2(0f, -80f), Size = new Vector2(300f, 60f) }.Build(root);
        var animator = text.gameObject.AddComponent<Animator>();
        animator.controller = ScorePointController();
        var source = text.gameObject.AddComponent<AudioSource>();
        source.clip = SynthSounds.Coin();
        text.gameObject.AddComponent<SoundCue>().source = source;
        return text.gameObject.AddComponent<PointsDisplayHandler>();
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
