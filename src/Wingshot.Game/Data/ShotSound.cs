namespace Wingshot.Game.Data;

/// <summary>The sound of one shot of a gun.</summary>
public enum ShotSound
{
    Pistol,
    Shotgun,
    Rifle,
    Smg,
    Heavy,
}
