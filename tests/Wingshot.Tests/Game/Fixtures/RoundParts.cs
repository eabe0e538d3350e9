/*
 * Builds single components by hand, wired just far enough for a test of a round's limits, without
 * loading a scene. Level makes the record that Spawner carries; Timer and Stock take that spawner,
 * live in its world and so share its level. LoseScreen and Ads need only the world.
 */
using System.Collections.Generic;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;
using Wingshot.Game.Data;
using Wingshot.Game.Round;
using Wingshot.Game.Services;

namespace Wingshot.Tests.Game.Fixtures;

/// <summary>Pieces of a hunting scene that the round-limit tests put together.</summary>
internal static class RoundParts
{
    /// <summary>
    /// Callers choose the two limits, time and bullets; the rest is fixed. A new record and list
    /// are made on each call, so a test may change its own.
    /// </summary>
    public static LevelData Level(int seconds, int allowance = 10) => new()
    {
        levelID = 1,
        birdHoldersCount = 1,
        birdsCountPerWave = 2,
        wavesCount = 2,
        Time = seconds,
        minReward = 0,
        maxReward = 0,
        birdTypes = new List<string> { "pigeon" },
        timeToNextBird = 1f,
        bulletAllowance = allowance,
    };

    /// <summary>A spawner that only carries the level record: it never starts, so it spawns nothing.</summary>
    public static BirdsGenerator Spawner(World world, LevelData level)
    {
        var spawner = new GameObject(world, "Spawner").AddComponent<BirdsGenerator>();
        // Disabled right after it is added, before a frame can start it.
        spawner.enabled = false;
        spawner.currentData = level;
        return spawner;
    }

    public static Text Label(World world, string name) => GameObject.CreateUI(world, name).AddComponent<Text>();

    /// <summary>
    /// The label and spawner are set before the timer is returned, so they are in place before the
    /// caller steps the world.
    /// </summary>
    public static CountDownTimer Timer(BirdsGenerator spawner)
    {
        var timer = new GameObject(spawner.world, "Countdown").AddComponent<CountDownTimer>();
        timer.timer = Label(spawner.world, "Time");
        timer.bg = spawner;
        return timer;
    }

    public static BulletBasedGameplay Stock(BirdsGenerator spawner)
    {
        var stock = new GameObject(spawner.world, "Bullet Stock").AddComponent<BulletBasedGameplay>();
        stock.bullets = Label(spawner.world, "Bullets");
        stock.bg = spawner;
        return stock;
    }

    /// <summary>
    /// The panel starts hidden, so a test can tell from its active state whether the round was
    /// lost.
    /// </summary>
    public static GameplayUIManager LoseScreen(World world, out GameObject panel)
    {
        panel = GameObject.CreateUI(world, "Lose Panel");
        panel.SetActive(false);
        var manager = new GameObject(world, "Gameplay UI").AddComponent<GameplayUIManager>();
        manager.loseUI = panel;
        return manager;
    }

    /// <summary>
    /// The three IDs are plain labels that differ, so the kinds of ad can be told apart, and the
    /// popup starts hidden.
    /// </summary>
    public static AdsManager Ads(World world)
    {
        var ads = new GameObject(world, "Ads").AddComponent<AdsManager>();
        ads.AndroidBannerAdUnitID = "banner";
        ads.AndroidIntersitialAdUnitID = "interstitial";
        ads.AndroidRewardedAdUnitID = "rewarded";
        ads.NoAdsPopup = GameObject.CreateUI(world, "No Ads");
        ads.NoAdsPopup.SetActive(false);
        return ads;
    }
}
