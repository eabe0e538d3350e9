using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Weapons;

/// <summary>
/// The gun's sounds besides the shot: a reload sound when a reload begins and a dry click when the
/// trigger is pulled on an empty magazine. Its audio source lives on a child made at start, after
/// the gun system has cleared the holder.
/// </summary>
public sealed class GunSoundCues : Behaviour
{
    private GunSystem gun = null!;
    private AudioSource source = null!;
    private bool wasReloading;

    public AudioClip reloadClip { get; set; } = null!;

    public AudioClip dryFireClip { get; set; } = null!;

    /// <summary>Raised on every dry click, for the HUD to flash the empty magazine.</summary>
    public event System.Action? dryFired;

    /// <summary>The fire button or a click on the scene: clicks dry when the magazine is empty.</summary>
    public void TriggerPulled()
    {
        if (gun.currentAmmoCount <= 0f)
        {
            Play(dryFireClip);
            dryFired?.Invoke();
        }
    }

    protected override void Start()
    {
        gun = GetComponent<GunSystem>()!;
        var speaker = new GameObject(world, "Gun Sounds");
        speaker.transform.SetParent(transform, false);
        source = speaker.AddComponent<AudioSource>();
    }

    protected override void Update()
    {
        if (gun.IsReloading && !wasReloading)
        {
            Play(reloadClip);
        }

        wasReloading = gun.IsReloading;
    }

    private void Play(AudioClip clip)
    {
        source.clip = clip;
        source.Play();
    }
}
