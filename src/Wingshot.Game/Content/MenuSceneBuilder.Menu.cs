using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;
using Wingshot.Engine.Rendering;
using Wingshot.Engine.UI;
using Wingshot.Game.Content.Flow;
using Wingshot.Game.Content.SettingsPages;
using Wingshot.Game.Hud;
using Wingshot.Game.Services;
using Wingshot.Game.Shell;
using Wingshot.Game.Ui;

namespace Wingshot.Game.Content;

/// <summary>The main menu's own interface: title, progress, buttons and the coin-pack panel.</summary>
internal sealed partial class MenuSceneBuilder
{
    // The bottom row of buttons stays clear of the ad banner along the bottom edge.
    private const float BottomRowY = -24f - AdPanels.BannerHeight;

    /// <summary>The gear that opens the settings screen.</summary>
    public const string SettingsButtonName = "Settings";

    /// <summary>The middle column's size: the title at its top, the levels button at its bottom.</summary>
    private static readonly Vector2 columnSize = new(720f, 564f);

    private MenuControls BuildMenu(Camera camera)
    {
        var arabic = Context.IsArabic;
        var canvas = new UiCanvas { Name = "Menu Canvas", SortingOrder = 10, Focus = true }.Build(Scene).transform;
        Scene.Create("Levels Handler").AddComponent<Round.LevelsHandler>();
        var controller = Scene.Create("UI General Methods").AddComponent<UIGeneralMethods>();
        controller.listener = camera.GetComponent<AudioListener>()!;

        // The middle column, from the title down to the levels button, as one group that moves,
        // lays its buttons in a row or shrinks to stay clear of the corners at a large interface
        // scale; at rest at 1280×720 its top is 72 under the window's top.
        var column = new UiGroup { Name = "Menu Column", Position = new Vector2(0f, 72f + (columnSize.Y / 2f) - 360f), Size = columnSize }.Build(canvas);
        var title = new UiLabel { Name = "Title", Text = "Wingshot", FontSize = Theme.TitleSize, Bold = true, Anchor = Anchors.TopCentre, Size = new Vector2(480f, 72f) }.Build(column);
        var level = new UiLabel { Name = "Level", Anchor = Anchors.TopCentre, Position = new Vector2(0f, 78f), Size = new Vector2(500f, 44f) }.Build(column);
        level.gameObject.AddComponent<UITextFixer>();
        controller.levelText = level;
        var kills = new UiLabel { Name = "Kill Counter", Text = "X 0", Anchor = Anchors.TopLeft, Position = new Vector2(Theme.Margin, Theme.Margin), Size = new Vector2(220f, 44f) }.Build(canvas);

        // Under the kill counter: the wallet holds the other top corner and the ad banner the bottom edge.
        var version = new UiLabel
        {
            Name = "Version",
            Text = GameVersion.Display,
            FontSize = Theme.SmallSize,
            Color = Theme.Ink.WithAlpha(0.6f),
            Alignment = TextAnchor.MiddleLeft,
            Anchor = Anchors.TopLeft,
            Position = new Vector2(Theme.Margin, Theme.Margin + 44f),
            Size = new Vector2(320f, 28f),
        }.Build(canvas);
        var counter = kills.gameObject.AddComponent<Counter>();
        counter.myText = kills;
        controller.highestScore = counter;

        var shaped = (string english, string text) => arabic ? Engine.Text.ArabicShaper.Shape(text) : english;
        var hunt = new UiButton { Name = "Hunt", Text = shaped("Hunt", "صيد"), Anchor = Anchors.TopCentre, Position = new Vector2(0f, 280f), Size = new Vector2(360f, 96f), Style = ButtonStyle.Primary, Action = controller.LoadRandomScene }.Build(column);
        var shopButton = new UiButton { Name = "Shop", Text = shaped("Shop", "المتجر"), Anchor = Anchors.TopCentre, Position = new Vector2(0f, 402f), Size = new Vector2(300f, 72f) }.Build(column);

        var corner = new UiButton { Name = "Corner", Anchor = Anchors.BottomLeft, Size = new Vector2(72f, 72f) };
        var sound = (corner with { Name = "Sound", Text = "♪", Position = new Vector2(24f, BottomRowY), Action = controller.AudioSettings }).Build(canvas);
        var corners = new List<RectTransform> { kills.rectTransform, version.rectTransform, sound.rectTransform };
        var mark = new UiLabel { Name = "Sound Off Mark", Text = "✕", Bold = true, Size = new Vector2(72f, 72f) }.Build(sound.transform).gameObject;
        controller.muteButton = mark;
        controller.MuteButton = mark;
        corners.Add((corner with { Name = "Privacy", Text = "i", Position = new Vector2(112f, BottomRowY), Action = controller.PrivacyPolicyButtonPressed }).Build(canvas).rectTransform);
        var outreach = Scene.Create("Outreach").AddComponent<OutreachManager>();
        corners.Add((corner with { Name = "Share", Text = "⇪", Position = new Vector2(200f, BottomRowY), Action = outreach.Share }).Build(canvas).rectTransform);
        corners.Add((corner with { Name = SettingsButtonName, Text = "⚙", Position = new Vector2(288f, BottomRowY), Action = () => SettingsScreen.Open(Context.World) }).Build(canvas).rectTransform);
        var quit = new UiButton
        {
            Name = "Quit",
            Text = shaped("Quit", "خروج"),
            Anchor = Anchors.BottomRight,
            Position = new Vector2(-24f, BottomRowY),
            Size = new Vector2(160f, 72f),
            Action = () =>
            {
                Context.SaveNow();
                Context.World.Quit();
            },
        }.Build(canvas);
        var leaderboard = (corner with { Name = "Leaderboard", Text = "★", Anchor = Anchors.BottomRight, Position = new Vector2(-200f, BottomRowY), Action = controller.ShowLeaderboard }).Build(canvas);
        controller.LeaderboardButton = leaderboard.gameObject;
        corners.Add(quit.rectTransform);
        corners.Add(leaderboard.rectTransform);

        // The level records and their list come before the coin packs on the canvas, so the open packs card covers them.
        var (strip, levels) = BuildLevels(canvas, column, controller);
        var fit = column.gameObject.AddComponent<ColumnFit>();
        fit.column = column;
        fit.parts = [title.rectTransform, level.rectTransform, strip, hunt.rectTransform, shopButton.rectTransform, levels];
        fit.compact = CompactRow(arabic, hunt.rectTransform, shopButton.rectTransform, levels);
        fit.around = [.. corners];
        fit.bottomReserve = AdPanels.BannerHeight;
        var (packs, card) = new UiDialog { Name = "Packs Panel", Size = new Vector2(1080f, 440f), DimFollowsCard = true }.Build(canvas);
        var animator = PanelAnimation.Add(card.gameObject, startShown: false);
        animator.controller!.AddState(UIGeneralMethods.ShowPacksState, animator.controller.FindState("Show")!.clip);
        animator.controller.AddState(UIGeneralMethods.HidePacksState, animator.controller.FindState("Hide")!.clip);
        new UiButton { Name = "Close Packs", Text = "✕", Anchor = Anchors.TopRight, Position = new Vector2(-16f, 16f), Size = new Vector2(56f, 56f), Action = () => controller.ShowPackages(UIGeneralMethods.HidePacksState) }.Build(card);
        controller.packagesManu = animator;

        Scene.Create("Additive Scene Loader").AddComponent<AdditiveSceneLoader>();
        return new MenuControls(packs, shopButton, fit);
    }

    /// <summary>
    /// The column for a short window: the title, level and records stay as built, and under them
    /// Hunt, Shop and Levels go in one row from the reading start, in the order the keys reach them.
    /// </summary>
    private static (RectTransform, Vector2)[] CompactRow(bool arabic, RectTransform hunt, RectTransform shop, RectTransform levels)
    {
        const float RowTop = 170f;
        var side = arabic ? -1f : 1f;
        return
        [
            (hunt, new Vector2(side * -316f, RowTop)),
            (shop, new Vector2(side * 30f, RowTop + 12f)),
            (levels, new Vector2(side * 346f, RowTop + 16f)),
        ];
    }

    /// <param name="PacksPanel">The coin-pack panel; the shop fills its buttons. Its animator plays "Show Packs".</param>
    /// <param name="ShopButton">The shop button; the shop hooks its click.</param>
    /// <param name="Column">The middle column's fit; the wallet, built with the shop, joins what it keeps clear of.</param>
    private sealed record MenuControls(GameObject PacksPanel, Button ShopButton, ColumnFit Column);
}
