using Wingshot.Game.Data;

namespace Wingshot.Game.Content.Guns;

/// <summary>
/// How a gun answers a shot: the model's kick back (in holder units) and up (degrees), the time it
/// takes to return, and the pitch of the camera punch (degrees; 0 for the light guns). The pistol
/// flicks up and snaps back; the shotgun shoves straight back and returns slowly.
/// </summary>
internal readonly record struct GunKick(float Back, float Pitch, float Seconds, float Punch)
{
    public static GunKick For(GunModel model) => model switch
    {
        GunModel.Pistol => new(0.025f, 16f, 0.16f, 0f),
        GunModel.Shotgun => new(0.13f, 5f, 0.32f, 1.4f),
        GunModel.Rifle => new(0.09f, 9f, 0.34f, 1f),
        GunModel.Smg => new(0.03f, 3f, 0.08f, 0f),
        GunModel.Heavy => new(0.1f, 4f, 0.22f, 0.8f),
        _ => new(0.06f, 7f, 0.14f, 0f),
    };
}
