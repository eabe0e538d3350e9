using Wingshot.Engine.Core;
using Wingshot.Game.Content.Effects;
using Wingshot.Game.Weapons;

namespace Wingshot.Game.Content.Guns;

/// <summary>
/// Fills the gun's effect pools when the hunt starts with as many copies as the equipped gun can
/// have showing at once at its fastest rate, so no shot has to build one.
/// </summary>
internal sealed class ShotEffectPrewarm : Behaviour
{
    // Guards the rate of a gun whose records give no gap between shots.
    private const float ShortestGap = 0.05f;

    protected override void Start()
    {
        var gunSystem = GetComponent<GunSystem>()!;
        var gun = gunSystem.currentGunData!;
        var shotsPerSecond = gun.isAutoGun && gun.fireRate > 0f ? gun.fireRate : 1f / System.MathF.Max(gun.delayBetweenShots, ShortestGap);
        var pellets = shotsPerSecond * gun.bulletsPerShot;
        Fill(gunSystem.assets.MuzzleEffect(gun.effectPrefab), GunController.EffectLifetime * shotsPerSecond);
        Fill(gunSystem.plumeEffect, GunSystem.PlumeLifetime * pellets);
        Fill(gunSystem.groundEffect, GunEffects.DustLifetime * pellets);
        if (gunSystem.smokeEffect is { } smoke)
        {
            Fill(smoke, GunEffects.SmokeLifetime * shotsPerSecond);
        }
    }

    private void Fill(EffectPool pool, float showing) => pool.Prewarm(world, (int)System.MathF.Ceiling(showing) + 1);
}
