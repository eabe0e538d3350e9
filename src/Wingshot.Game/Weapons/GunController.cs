using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Weapons;

/// <summary>Makes each shot seen and heard: the shot sound, the muzzle effect and the model's recoil (unless screen shake is off).</summary>
public sealed class GunController : Behaviour
{
    /// <summary>Time a muzzle effect stays in the scene.</summary>
    public const float EffectLifetime = 3f;

    /// <summary>The name of the muzzle point made under the holder.</summary>
    public const string MuzzlePointName = "Muzzle Point";

    private GunSystem gs = null!;
    private AudioSource source = null!;

    /// <summary>The muzzle point: a child of the gun holder, made after the gun system has placed the model.</summary>
    public Transform vfxSpawnPostion { get; private set; } = null!;

    protected override void Start()
    {
        gs = GetComponent<GunSystem>()!;
        source = GetComponent<AudioSource>()!;
        gs.gunAction += ApplyFireEffects;

        var muzzle = new GameObject(world, MuzzlePointName);
        muzzle.transform.SetParent(transform, false);
        muzzle.transform.localPosition = gs.currentGunData!.particlePosition;
        vfxSpawnPostion = muzzle.transform;
    }

    private void ApplyFireEffects()
    {
        var gun = gs.currentGunData!;
        var clip = gs.assets.ShotSound(gun.shootingClip);
        if (!ReferenceEquals(source.clip, clip))
        {
            source.clip = clip;
        }

        source.Play();

        // Left in the world, not under the holder, so the flash stays where it was fired while the view turns.
        gs.assets.MuzzleEffect(gun.effectPrefab).Spawn(world, vfxSpawnPostion.position, gs.cam.transform.rotation);
        gs.smokeEffect?.Spawn(world, vfxSpawnPostion.position, System.Numerics.Quaternion.Identity);

        // The kick is the screen's one jolt; a player who turned shake off keeps a steady view.
        if (GameContext.TryFor(world)?.PlayerSettings.Current.ScreenShake != false)
        {
            gs.anim?.SetTrigger(GunSystem.ShootTrigger);
        }
    }
}
