using System;
using Wingshot.Engine.Core;
using Wingshot.Game;
using Wingshot.Game.Data;
using Wingshot.Game.Round;
using Wingshot.Game.Weapons;

namespace Wingshot.Tests.Game.Replays;

/// <summary>What two plays of one round must agree on after every frame: the birds, the gun, the limits and the wallet.</summary>
internal static class RoundStateHash
{
    public static string Of(World world)
    {
        var hash = new HashCode();
        foreach (var bird in world.FindObjectsOfType<BirdHealth>())
        {
            hash.Add(bird.gameObject.name);
            hash.Add(bird.transform.position);
            hash.Add(bird.health);
        }

        var gun = world.FindObjectOfType<GunSystem>();
        var timer = world.FindObjectOfType<CountDownTimer>();
        var stock = world.FindObjectOfType<BulletBasedGameplay>();
        var wallet = GameContext.For(world).Read(PrefKeys.Score);
        hash.Add(gun?.currentAmmoCount);
        hash.Add(timer?.initialSeconds);
        hash.Add(stock?.Remaining);
        hash.Add(wallet);

        // The hash alone would hide where two plays part; the readable part shows it in a failure.
        return $"{world.Time.frameCount} ammo {gun?.currentAmmoCount} time {timer?.initialSeconds} stock {stock?.Remaining} coins {wallet} #{hash.ToHashCode():x8}";
    }
}
