using System;
using System.Collections.Generic;
using System.IO;
using Wingshot.Engine.Core;
using Wingshot.Engine.Hosting;
using Wingshot.Engine.Storage;
using Wingshot.Game;
using Wingshot.Game.Content;
using Wingshot.Game.Data;
using Wingshot.Game.Round;
using Wingshot.Game.Weapons;

namespace Wingshot.Tools.Simulation;

/// <summary>
/// Plays one round with the bot in a fresh headless host: the game's own hunting scene, data,
/// stores (in memory) and components, stepped at 60 frames a second until the round is won or lost.
/// A host belongs to the thread that steps it, so each round runs wholly on the calling thread.
/// </summary>
internal static class BotRound
{
    /// <summary>A bullet round has no clock; a bot that cannot end one in this much game time loses it.</summary>
    public const float BulletRoundLimitSeconds = 900f;

    /// <summary>Game time a countdown round may run past its clock before it counts as lost (the clock starts after the intro).</summary>
    public const float CountdownGraceSeconds = 30f;

    public static RoundResult Play(RoundSetup setup, RoundPlan plan)
    {
        var host = new GameHost(plan.Seed);
        host.SetLanguage("en");
        var context = GameBootstrap.Create(host.World, setup.AssetsFolder, setup.DataFolder, PreferenceStore.InMemory(), Path.GetTempPath());
        context.Analytics = SilentAnalytics.Instance;
        context.Write(PrefKeys.LevelCount, plan.Level);
        if (setup.GunId is int gunId)
        {
            context.Write(PrefKeys.SelectedItem, gunId);
        }

        host.LoadScene(setup.Hunt == HuntVariant.Countdown ? BuildIndex.LakeHunt : BuildIndex.MarshHunt);
        host.Step();
        var world = host.World;
        var gun = Find<GunSystem>(world);
        var spawner = Find<BirdsGenerator>(world);
        var timer = world.FindObjectOfType<CountDownTimer>();
        var stock = world.FindObjectOfType<BulletBasedGameplay>();
        var level = context.Data.Levels[plan.Level - 1];
        var limit = timer is null ? BulletRoundLimitSeconds : level.Time + CountdownGraceSeconds;
        var maxFrames = (int)(limit / host.FrameSeconds);

        var bot = new Bot(plan.Skill, new Random(plan.Seed));
        var birds = new List<BirdHealth>();
        var healthBefore = new Dictionary<BirdHealth, float>();
        int shots = 0, hits = 0, frames = 0;
        while (!IsOver(timer, stock) && frames < maxFrames)
        {
            LiveBirds(world, birds);
            healthBefore.Clear();
            foreach (var bird in birds)
            {
                healthBefore[bird] = bird.IsDead ? 0f : bird.health;
            }

            var ammoBefore = gun.currentAmmoCount;
            bot.Act(host, gun, birds, host.FrameSeconds);
            host.Step();
            frames++;

            if (gun.currentAmmoCount < ammoBefore)
            {
                shots++;
                hits += AnyDamaged(healthBefore) ? 1 : 0;
            }
        }

        var won = (timer?.completed ?? false) || (stock?.completed ?? false);
        return new RoundResult(
            plan,
            won,
            timer is null ? 0f : Math.Max(0f, timer.initialSeconds),
            stock?.BulletsCount ?? 0,
            shots,
            hits,
            context.Read(PrefKeys.KilledBirds),
            spawner.collectedScore,
            frames * host.FrameSeconds);
    }

    // Refills one list, so thousands of frames a round leave no garbage behind the game's own.
    private static void LiveBirds(World world, List<BirdHealth> birds)
    {
        birds.Clear();
        foreach (var component in world.AllOfType<BirdHealth>())
        {
            if (!component.IsDestroyed && component.gameObject.activeInHierarchy)
            {
                birds.Add((BirdHealth)component);
            }
        }
    }

    private static bool IsOver(CountDownTimer? timer, BulletBasedGameplay? stock) =>
        (timer is not null && (timer.timeIsOut || timer.completed)) || (stock is not null && (stock.isEmpty || stock.completed));

    private static bool AnyDamaged(Dictionary<BirdHealth, float> healthBefore)
    {
        foreach (var (bird, health) in healthBefore)
        {
            if (health > 0f && (bird.IsDead || bird.health < health))
            {
                return true;
            }
        }

        return false;
    }

    private static T Find<T>(World world) where T : Component =>
        world.FindObjectOfType<T>() ?? throw new InvalidOperationException($"The hunting scene has no {typeof(T).Name}.");
}
