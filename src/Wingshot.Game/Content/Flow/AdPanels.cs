using System;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Game.Ui;

namespace Wingshot.Game.Content.Flow;

/// <summary>The offline ad network's pictures: a banner strip and the two full-screen ad panels.</summary>
public static class AdPanels
{
    /// <summary>Height of the bottom banner strip; screens keep their bottom controls above it.</summary>
    public const float BannerHeight = 44f;

    private const int AdSortingOrder = 1000;

    public static GameObject Banner(World world, string adUnitId)
    {
        var canvas = new UiCanvas { Name = "Banner Ad", SortingOrder = AdSortingOrder - 1 }.Build().gameObject;
        var strip = new UiImage { Name = "Strip", Color = Theme.Sheet, CatchesPointer = true, Anchor = Anchors.BottomCentre, Size = new Vector2(1280f, BannerHeight) }.Build(canvas.transform);
        new UiLabel { Name = "Label", Text = "Advertisement · " + adUnitId, FontSize = Theme.SmallSize, Color = Theme.InkDark, Size = new Vector2(1200f, BannerHeight) }.Build(strip.transform);
        world.Scenes.DontDestroyOnLoad(canvas);
        return canvas;
    }

    public static GameObject Interstitial(World world, string adUnitId, float closeAfter, Action closed) =>
        Build(world, "Interstitial Ad", adUnitId, closeAfter, closeFromStart: false, finished: null, closed);

    public static GameObject RewardedVideo(World world, string adUnitId, float length, Action finished, Action closed) =>
        Build(world, "Rewarded Video Ad", adUnitId, length, closeFromStart: true, finished, closed);

    private static GameObject Build(World world, string name, string adUnitId, float seconds, bool closeFromStart, Action? finished, Action closed)
    {
        // Focus, so its close button is reached with the keyboard or the pad like any other panel's.
        var canvas = new UiCanvas { Name = name, SortingOrder = AdSortingOrder, Focus = true }.Build();
        var root = canvas.transform;
        new UiImage { Name = "Backdrop", FillInset = 0f, Color = Theme.Night, CatchesPointer = true }.Build(root);
        var title = GameContext.For(world).IsArabic ? Engine.Text.ArabicShaper.Shape("إعلان") : "Advertisement";
        new UiLabel { Name = "Title", Text = title, FontSize = Theme.TitleSize, Bold = true, Position = new Vector2(0f, -60f), Size = new Vector2(900f, 80f) }.Build(root);
        new UiLabel { Name = "Unit", Text = adUnitId, FontSize = Theme.SmallSize, Size = new Vector2(900f, 40f) }.Build(root);
        var countdown = new UiLabel { Name = "Countdown", Position = new Vector2(0f, 60f), Size = new Vector2(900f, 50f) }.Build(root);

        var timer = canvas.gameObject.AddComponent<AdPanelTimer>();
        var close = new UiButton { Name = "Close", Text = "✕", Anchor = Anchors.TopRight, Position = new Vector2(-Theme.Margin, Theme.Margin), Size = new Vector2(64f, 64f), Action = timer.Close }.Build(root);
        close.gameObject.SetActive(closeFromStart);
        timer.Configure(seconds, countdown, close.gameObject, finished, closed);
        world.Scenes.DontDestroyOnLoad(canvas.gameObject);
        return canvas.gameObject;
    }
}
