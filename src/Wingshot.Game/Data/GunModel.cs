namespace Wingshot.Game.Data;

/// <summary>Which gun model a gun shows, in the hands and in the shop.</summary>
public enum GunModel
{
    Pistol,
    Shotgun,
    Rifle,
    Smg,
    Heavy,
}
