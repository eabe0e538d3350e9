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

    /// <summary>The word every ad shows in the player's language; the network's unit ids are for the logs, not the player.</summary>
    public static string AdvertisementLabel(World world) =>
        GameContext.For(world).IsArabic ? Engine.Text.ArabicShaper.Shape("إعلان") : "Advertisement";

    public static GameObject Banner(World world)
    {
        var canvas = new UiCanvas { Name = "Banner Ad", SortingOrder = AdSortingOrder - 1 }.Build(world).gameObject;
        var strip = new UiImage { Name = "Strip", Color = Theme.Sheet, CatchesPointer = true, Anchor = Anchors.BottomCentre, Size = new Vector2(1280f, BannerHeight) }.Build(canvas.transform);
        FullWidth.Span(strip.rectTransform);
        KeepClear.Mark(strip.rectTransform, atEdge: true);
        new UiLabel { Name = "Label", Text = AdvertisementLabel(world), FontSize = Theme.SmallSize, Color = Theme.InkDark, Size = new Vector2(600f, BannerHeight) }.Build(strip.transform);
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
        var canvas = new UiCanvas { Name = name, SortingOrder = AdSortingOrder, Focus = true }.Build(world);
        var root = canvas.transform;
        new UiImage { Name = "Backdrop", FillInset = 0f, Color = Theme.Dusk, CatchesPointer = true }.Build(root);
        // The tag sits in the corner the player's language starts reading from, the close button in the other.
        var arabic = GameContext.For(world).IsArabic;
        new UiLabel { Name = "Title", Text = AdvertisementLabel(world), FontSize = Theme.SmallSize, Color = Theme.Muted, Anchor = arabic ? Anchors.TopRight : Anchors.TopLeft, Position = new Vector2(arabic ? -Theme.Margin : Theme.Margin, Theme.Margin), Size = new Vector2(300f, 40f), Alignment = arabic ? Engine.UI.TextAnchor.MiddleRight : Engine.UI.TextAnchor.MiddleLeft }.Build(root);
        HouseAd.Build(world, root);
        var countdown = new UiLabel { Name = "Countdown", FontSize = Theme.SmallSize, Color = Theme.Muted, Anchor = Anchors.BottomCentre, Position = new Vector2(0f, -Theme.Margin), Size = new Vector2(600f, 40f) }.Build(root);

        // The unit id is for the log: the player sees the ad, not the network's bookkeeping.
        Log.Line($"{name} shown for unit {adUnitId}");
        var timer = canvas.gameObject.AddComponent<AdPanelTimer>();
        var close = new UiButton { Name = "Close", Text = "✕", Anchor = arabic ? Anchors.TopLeft : Anchors.TopRight, Position = new Vector2(arabic ? Theme.Margin : -Theme.Margin, Theme.Margin), Size = new Vector2(64f, 64f), Action = timer.Close }.Build(root);
        // The panel takes Escape and the pad's B while it is shown, so nothing under it hears them;
        // they close it exactly when its close button is there to press.
        var closeObject = close.gameObject;
        canvas.gameObject.AddComponent<BackAction>().action = () =>
        {
            if (closeObject.activeSelf)
            {
                timer.Close();
            }
        };
        closeObject.SetActive(closeFromStart);
        timer.Configure(seconds, countdown, close.gameObject, finished, closed);
        world.Scenes.DontDestroyOnLoad(canvas.gameObject);
        return canvas.gameObject;
    }
}
