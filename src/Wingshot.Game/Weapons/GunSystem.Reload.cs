using Wingshot.Game.Round;

namespace Wingshot.Game.Weapons;

public sealed partial class GunSystem
{
    /// <summary>Starts a reload unless the magazine is full (the reload button).</summary>
    public void CallToReload()
    {
        if (currentAmmoCount != Gun.ammoCapacity)
        {
            reload = true;
        }
    }

    /// <summary>
    /// One reload step. The time runs faster the fuller the magazine, so a reload takes the gun's
    /// reloadDuration scaled by the share of rounds missing; the magazine fills at the end at once.
    /// </summary>
    private void Reload()
    {
        if (RoundState.IsOver(world))
        {
            return;
        }

        var gun = Gun;
        if (reloadDelay == gun.reloadDuration)
        {
            SetReloadAnimation(true);
        }

        if (reloadDelay >= 0f)
        {
            reloadDelay -= Time.deltaTime / (1f - (currentAmmoCount / gun.ammoCapacity));
        }
        else
        {
            currentAmmoCount = gun.ammoCapacity;
            reloadDelay = gun.reloadDuration;
            SetReloadAnimation(false);
            reload = false;
        }
    }

    private void SetReloadAnimation(bool playing)
    {
        anim?.SetBool(ReloadParameter, playing);
        holderAnim.SetBool(ReloadParameter, playing);
    }
}
