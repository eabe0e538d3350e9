/*
 * Checks which gun the offline adverts offer and how the banner, interstitial and rewarded video
 * built by AdPanels behave. HouseAd.Pick reads the shop items and the owned flags in the game's
 * context, and the panels show its choice. The panel tests load the menu first, create the ad in
 * its world and then step the game to run it.
 */
using System.Linq;
using Wingshot.Engine.Input;
using Wingshot.Engine.UI;
using Wingshot.Game.Content;
using Wingshot.Game.Content.Flow;
using Wingshot.Game.Data;
using Wingshot.Tests.Game.Fixtures;
using Xunit;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Game.Content.Flow;

/// <summary>The offline ads: the game's own advert for a gun, never the network's unit ids.</summary>
[Collection("Game")]
public sealed class HouseAdTests
{
    /// <summary>
    /// Handed to the full-screen ads so that a test can search the visible texts for pieces of it.
    /// </summary>
    private const string UnitId = "ca-app-pub-0000000000000000/1111111111";

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    public void TheAdShowsTheDearestGunNotOwnedYetOrTheDearestOnceAllAreOwned(int ownedDearest)
    {
        var game = new TestGame();
        var byPrice = game.Context.Data.ShopItems.OrderByDescending(i => i.price).ToList();

        // -1 owns every gun; otherwise the dearest guns up to that rank are owned.
        var owned = ownedDearest < 0 ? byPrice.Count : ownedDearest;
        foreach (var item in byPrice.Take(owned))
        {
            game.Context.Write(PrefKeys.GunOwned(item.itemID), 1);
        }

        // With 0 owned the dearest gun is expected, with 1 the second dearest. With -1 the count
        // equals the list's length, so the choice falls back to the dearest.
        var expected = owned < byPrice.Count ? byPrice[owned] : byPrice[0];
        Assert.Equal(expected.itemID, HouseAd.Pick(game.Context).itemID);
    }

    [Fact]
    public void EscapeClosesAnInterstitialOnlyOnceItsCloseButtonShows()
    {
        var game = new TestGame().Load(BuildIndex.Menu);
        game.Step(2);
        var closed = 0;
        var interstitial = AdPanels.Interstitial(game.World, UnitId, 1f, () => closed++);
        game.Step();

        game.Host.PressKey(Key.Escape);
        game.Step();
        // The close delay is one second and only a frame or so has passed, so this early Escape
        // must be ignored.
        Assert.False(interstitial.IsDestroyed);

        game.StepSeconds(1.2f);
        game.Tap(Key.Escape);
        Assert.True(interstitial.IsDestroyed);
        // The callback must run exactly once; a second call would count as a second closing.
        Assert.Equal(1, closed);
    }

    [Theory]
    [InlineData("en", "Advertisement")]
    [InlineData("ar", "إعلان")]
    public void EveryAdReadsAdvertisementInThePlayersLanguageAndNeverItsUnitId(string language, string word)
    {
        var game = new TestGame(language: language).Load(BuildIndex.Menu);
        game.Step(2);
        var shown = language == "ar" ? Wingshot.Engine.Text.ArabicShaper.Shape(word) : word;
        var banner = AdPanels.Banner(game.World);
        var interstitial = AdPanels.Interstitial(game.World, UnitId, 3f, () => { });
        var video = AdPanels.RewardedVideo(game.World, UnitId, 5f, () => { }, () => { });
        game.Step(2);

        foreach (var ad in new[] { banner, interstitial, video })
        {
            var texts = ad.GetComponentsInChildren<Text>().Select(t => t.text).ToList();
            Assert.Contains(shown, texts);
            Assert.DoesNotContain(texts, t => t.Contains("ca-app-pub") || t.Contains("1111"));
        }

        var gunName = interstitial.GetComponentsInChildren<Text>().Single(t => t.gameObject.name == "Gun Name").text;
        // Nothing is bought between showing the ad and this call, so the pick is the same gun the
        // ad displays.
        var item = HouseAd.Pick(game.Context);
        Assert.Equal(language == "ar" ? Wingshot.Engine.Text.ArabicShaper.Shape(item.itemNameArabic) : item.itemName, gunName);
    }

    [Fact]
    public void TheStatBarsFillInOverTheFirstSecondAlsoWhileTheGameIsPaused()
    {
        var game = new TestGame().Load(BuildIndex.Menu);
        game.Step(2);
        // Stopped before the ad is created, so the bars can only fill if their motion does not
        // depend on scaled game time.
        game.World.Time.timeScale = 0f;
        var ad = AdPanels.Interstitial(game.World, UnitId, 3f, () => { });
        var fills = ad.GetComponentsInChildren<Image>().Where(i => i.gameObject.name.EndsWith(" Fill")).ToList();
        Assert.Equal(3, fills.Count);
        // No frame has run since the ad was made, so this reads the bars' starting state.
        Assert.All(fills, f => Assert.Equal(0f, f.fillAmount));

        game.StepSeconds(HouseAdMotion.FillSeconds * 0.3f);
        var partway = fills.Select(f => f.fillAmount).ToList();
        game.StepSeconds(HouseAdMotion.FillSeconds);

        // The first reading is at 30 % of the fill time, the second at 130 %. A bar that jumped
        // straight to its end would have equal readings and fail the upper limit.
        Assert.All(fills.Zip(partway), pair => Assert.InRange(pair.Second, 0.01f, pair.First.fillAmount - 0.001f));
        Assert.All(fills, f => Assert.InRange(f.fillAmount, 0.05f, 1f));
    }

    [Fact]
    public void ARunningHouseAdAllocatesNothingPerFrame()
    {
        var game = new TestGame().Load(BuildIndex.Menu);
        game.Step(2);
        // Sixty seconds keeps the video running through both the warm-up and the measured frames.
        AdPanels.RewardedVideo(game.World, UnitId, 60f, () => { }, () => { });
        // Ten frames go by unmeasured, so that one-time work at the start is not charged to the
        // steady state.
        game.Step(10);

        Assert.Equal(0, SteadyAllocation.Bytes(() => game.Step(120)));
    }
}
