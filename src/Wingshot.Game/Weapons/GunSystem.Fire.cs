using System.Numerics;
using Wingshot.Engine.Mathematics;
using Wingshot.Game.Content;
using Wingshot.Game.Round;

namespace Wingshot.Game.Weapons;

public sealed partial class GunSystem
{
    /// <summary>Time the plume of a bird hit stays in the scene.</summary>
    public const float PlumeLifetime = 3f;

    /// <summary>Raised for every pellet that hits a bird; true when the bird is dead after it.</summary>
    public event System.Action<bool>? hitBird;

    /// <summary>Raised once per shot the gun system fires, before its pellets are cast.</summary>
    public event System.Action? shotFired;

    /// <summary>A shot may go off only in a round that runs and is not paused.</summary>
    private bool MayFire => Time.timeScale > 0f && !RoundState.IsOver(world);

    /// <summary>Fires one shot if the round runs, the magazine is not empty and the gap since the last shot has run out (the fire button, Space).</summary>
    public void SingleShoot()
    {
        if (MayFire && currentAmmoCount > 0f && delayToNextShot >= Gun.delayBetweenShots)
        {
            gunAction?.Invoke();
        }
    }

    // Nothing is left to lose once the round is decided, so Escape (or the pad's B) leaves for the
    // menu; while it runs, Escape pauses instead (the round's controller owns that). Read after every
    // Update, so a panel over the round (an ad) takes the key first and the scene under it stays.
    protected override void LateUpdate()
    {
        if (RoundState.IsOver(world) && GameContext.For(world).Menu.TakeBack())
        {
            SceneManager.LoadScene(BuildIndex.Menu);
        }
    }

    protected override void Update()
    {
        if (RoundState.IsOver(world))
        {
            if (anim is not null && anim.GetBool(ReloadParameter))
            {
                SetReloadAnimation(false);
            }

            return;
        }

        var gun = Gun;
        if (currentAmmoCount > 0f)
        {
            if (gun.isAutoGun)
            {
                AutoShooting();
            }

            if (delayToNextShot < gun.delayBetweenShots)
            {
                delayToNextShot += Time.deltaTime;
            }
        }

        if (currentAmmoCount <= 0f && currentAmmoCount != gun.ammoCapacity)
        {
            reload = true;
        }

        if (reload)
        {
            gunReload?.Invoke();
        }
    }

    /// <summary>
    /// While fire is held (by default the pointer or Space; the right trigger), one shot every
    /// 1 / fireRate seconds of game time; the button gap does not apply. A press that went down on
    /// the UI belongs to the UI.
    /// </summary>
    private void AutoShooting()
    {
        if (MayFire && controls.IsHeld(Settings.GameAction.Fire) && !world.UI.PressStartedOverUI && Time.time >= fireRate)
        {
            fireRate = Time.time + (1f / Gun.fireRate);
            gunAction?.Invoke();
        }
    }

    /// <summary>The gun system's own shot: one ray pair per pellet along the camera's forward axis with spread.</summary>
    private void PerformShooting()
    {
        var gun = Gun;
        delayToNextShot = 0f;
        BulletBasedGameplay.For(world)?.ControllBullets();
        shotFired?.Invoke();

        rayDirections.Clear();
        var origin = cam.transform.position;
        var forward = cam.transform.forward;
        var hit = false;
        for (var i = 0; i < gun.bulletsPerShot; i++)
        {
            // Two independent draws, so pitch and yaw each fall off toward the edge of the spread.
            var pitch = Random.insideUnitCircle.X * gun.bulitMissRange;
            var yaw = Random.insideUnitCircle.X * gun.bulitMissRange;
            var direction = Rotation.Euler(pitch, yaw, 0f).Rotate(forward);
            rayDirection = direction;
            rayDirections.Add(direction);
            hit |= CastPellet(origin, Vector3.Normalize(direction), gun.damagePerBullet);
            currentAmmoCount = Mathf.Clamp(currentAmmoCount - 1f, 0f, gun.ammoCapacity);
        }

        Fired?.Invoke(origin, forward, hit);
    }

    /// <summary>Casts one pellet; returns whether it struck a bird.</summary>
    private bool CastPellet(Vector3 origin, Vector3 direction, float damage)
    {
        if (Physics.Raycast(origin, direction, Range, ground, out var groundHit))
        {
            groundEffect.Spawn(world, groundHit.point, Quaternion.Identity);
        }

        // The ground does not shelter a bird: the second ray ignores it.
        if (Physics.Raycast(origin, direction, Range, birdsMask, out var birdHit))
        {
            var health = birdHit.collider!.gameObject.GetComponent<BirdHealth>();
            var plume = plumeEffect.Spawn(world, birdHit.point, Quaternion.Identity);
            if (birdHit.collider.gameObject.GetComponent<Content.Birds.BirdFeathers>() is { } feathers)
            {
                plume.GetComponent<Content.Effects.FeatherTint>()?.Tint(feathers.colour);
            }

            if (health is not null)
            {
                health.scorePoint = scorePoint;
                health.healthController(damage);
                hitBird?.Invoke(health.IsDead);
            }

            return true;
        }

        return false;
    }
}
