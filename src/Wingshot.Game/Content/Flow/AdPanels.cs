using System;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;

namespace Wingshot.Game.Content.Flow;

/// <summary>The offline ad network's pictures: a banner strip and the two full-screen ad panels.</summary>
public static class AdPanels
{
    /// <summary>Height of the bottom banner strip; screens keep their bottom controls above it.</summary>
    public const float BannerHeight = 44f;

    private const int AdSortingOrder = 1000;

    public static GameObject Banner(World world, string adUnitId)
    {
        var canvas = FlowUi.Canvas("Banner Ad", AdSortingOrder - 1);
        var strip = FlowUi.Rect("Strip", canvas, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1280f, BannerHeight));
        strip.AddComponent<Engine.UI.Image>().color = new Color(0.95f, 0.95f, 0.9f, 1f);
        var label = FlowUi.Label("Label", strip, "Advertisement · " + adUnitId, FlowUi.SmallSize, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1200f, BannerHeight));
        label.color = new Color(0.2f, 0.2f, 0.2f, 1f);
        world.Scenes.DontDestroyOnLoad(canvas);
        return canvas;
    }

    public static GameObject Interstitial(World world, string adUnitId, float closeAfter, Action closed) =>
        Build(world, "Interstitial Ad", adUnitId, closeAfter, closeFromStart: false, finished: null, closed);

    public static GameObject RewardedVideo(World world, string adUnitId, float length, Action finished, Action closed) =>
        Build(world, "Rewarded Video Ad", adUnitId, length, closeFromStart: true, finished, closed);

    private static GameObject Build(World world, string name, string adUnitId, float seconds, bool closeFromStart, Action? finished, Action closed)
    {
        var canvas = FlowUi.Canvas(name, AdSortingOrder);
        var backdrop = FlowUi.Fill("Backdrop", canvas);
        backdrop.AddComponent<Engine.UI.Image>().color = new Color(0.05f, 0.06f, 0.08f, 1f);
        FlowUi.Label("Title", canvas, GameContext.For(world).IsArabic ? Engine.Text.ArabicShaper.Shape("إعلان") : "Advertisement", FlowUi.TitleSize, new Vector2(0.5f, 0.5f), new Vector2(0f, -60f), new Vector2(900f, 80f), bold: true);
        FlowUi.Label("Unit", canvas, adUnitId, FlowUi.SmallSize, new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), new Vector2(900f, 40f));
        var countdown = FlowUi.Label("Countdown", canvas, string.Empty, FlowUi.LabelSize, new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(900f, 50f));

        var timer = canvas.AddComponent<AdPanelTimer>();
        var close = FlowUi.Button("Close", canvas, "✕", new Vector2(1f, 0f), new Vector2(-24f, 24f), new Vector2(64f, 64f), FlowUi.Secondary, timer.Close);
        close.gameObject.SetActive(closeFromStart);
        timer.Configure(seconds, countdown, close.gameObject, finished, closed);
        world.Scenes.DontDestroyOnLoad(canvas);
        return canvas;
    }
}
