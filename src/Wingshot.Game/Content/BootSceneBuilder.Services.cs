using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Game.Content.Flow;
using Wingshot.Game.Services;

namespace Wingshot.Game.Content;

internal sealed partial class BootSceneBuilder
{
    partial void BuildServices()
    {
        new GameObject("Game Center").AddComponent<GamecenterManager>();
        var push = new GameObject("Push Notifications").AddComponent<PushNotificationManager>();
        push.HeraldAppID = Context.Settings.pushAppId;

        var ads = new GameObject("Ads Manager");
        var settings = Context.Settings.ads;
        // The popup is a child so it travels with the manager across scene loads.
        var canvas = FlowUi.Canvas("No Ads Canvas", 600);
        canvas.transform.SetParent(ads.transform, false);
        var (popup, card) = FlowUi.Dialog("No Ads Popup", canvas, new Vector2(560f, 280f));
        FlowUi.Label("Message", card, Context.IsArabic ? Engine.Text.ArabicShaper.Shape("لا توجد إعلانات الآن") : "No video is ready. Try again soon.", FlowUi.LabelSize, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(500f, 120f));
        FlowUi.Button("OK", card, "OK", new Vector2(0.5f, 1f), new Vector2(0f, -32f), new Vector2(220f, 72f), FlowUi.Primary, () => popup.SetActive(false));
        popup.SetActive(false);

        var manager = ads.AddComponent<AdsManager>();
        manager.AndroidBannerAdUnitID = settings.bannerAdUnitId;
        manager.AndroidIntersitialAdUnitID = settings.interstitialAdUnitId;
        manager.AndroidRewardedAdUnitID = settings.rewardedAdUnitId;
        manager.EnableTestAds = settings.testMode;
        manager.NoAdsPopup = popup;
    }
}
