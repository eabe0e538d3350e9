/*
 * Creates the boot scene's service objects: game centre, push notifications and ads, each on its
 * own object, with ids taken from the settings. BuildServices makes all of them, while BuildAds
 * stands apart so that BuildAdsOnly can make the ads manager alone for a replay.
 */
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Game.Services;
using Wingshot.Game.Ui;

namespace Wingshot.Game.Content;

internal sealed partial class BootSceneBuilder
{
    private void BuildServices()
    {
        Scene.Create("Game Center").AddComponent<GamecenterManager>();
        var push = Scene.Create("Push Notifications").AddComponent<PushNotificationManager>();
        push.HeraldAppID = Context.Settings.pushAppId;
        BuildAds();
    }

    /// <summary>
    /// Builds the "no ads" dialog first, since the manager is given it at the end.
    /// </summary>
    private void BuildAds()
    {
        var ads = Scene.Create("Ads Manager");
        var settings = Context.Settings.ads;
        // The popup is a child so it travels with the manager across scene loads.
        var canvas = new UiCanvas { Name = "No Ads Canvas", SortingOrder = 600 }.Build(ads.transform).transform;
        var (popup, card) = new UiDialog { Name = "No Ads Popup", Size = new Vector2(560f, 280f) }.Build(canvas);
        // Arabic text passes through the shaper before it reaches the label; the English text is
        // used directly.
        new UiLabel { Name = "Message", Text = Context.IsArabic ? Engine.Text.ArabicShaper.Shape("لا توجد إعلانات الآن") : "No video is ready. Try again soon.", Anchor = Anchors.TopCentre, Position = new Vector2(0f, 40f), Size = new Vector2(500f, 120f) }.Build(card);
        // The button closes over the popup itself, so dismissing it only deactivates it and the
        // manager can show the same object again.
        new UiButton { Name = "OK", Text = "OK", Style = ButtonStyle.Primary, Anchor = Anchors.BottomCentre, Position = new Vector2(0f, -32f), Size = new Vector2(220f, 72f), Action = () => popup.SetActive(false) }.Build(card);
        // Starts hidden, as the dialog is built at boot, before any ad has been asked for.
        popup.SetActive(false);

        var manager = ads.AddComponent<AdsManager>();
        manager.AndroidBannerAdUnitID = settings.bannerAdUnitId;
        manager.AndroidIntersitialAdUnitID = settings.interstitialAdUnitId;
        manager.AndroidRewardedAdUnitID = settings.rewardedAdUnitId;
        manager.EnableTestAds = settings.testMode;
        manager.NoAdsPopup = popup;
    }
}
