namespace Wingshot.Game.Weapons;

public sealed partial class GunSystem
{
    /// <summary>
    /// Makes this gun the one the class-wide shot and reload callbacks reach again, after a gun of
    /// another world (a replay watched in between) took them over. A gun not yet started has none to take.
    /// </summary>
    public void TakeCallbacks()
    {
        if (cam is null)
        {
            return;
        }

        gunAction = emptyShot;
        gunReload = emptyReloadStep;
        gunReload += Reload;
        gunReload += MarkReady;
        gunAction += PerformShooting;
    }
}
