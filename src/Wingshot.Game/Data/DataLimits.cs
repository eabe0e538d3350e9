namespace Wingshot.Game.Data;

/// <summary>
/// The sane ranges of the designer numbers: far beyond any level the game could want, yet small
/// enough that no product overflows and a hunt never asks for more objects than memory holds.
/// </summary>
internal static class DataLimits
{
    public const int BirdsPerWave = 1_000;
    public const int Waves = 100;

    /// <summary>One hour a round.</summary>
    public const int RoundSeconds = 3_600;

    public const float SecondsBetweenBirds = 60f;
    public const int Bullets = 100_000;
    public const int Coins = 10_000_000;
    public const float Health = 1_000_000f;

    /// <summary>The largest |timePerUnit|: slower birds would crawl a few centimetres a second.</summary>
    public const float TimePerUnit = 1_000f;

    /// <summary>The gun's reach: a bird further out cannot be hit.</summary>
    public const float Distance = 500f;

    /// <summary>The largest height or vertical range, and the largest unused number.</summary>
    public const float Height = 1_000f;

    public const float Size = 10f;
    public const int PelletsPerShot = 100;
    public const int Magazine = 10_000;
    public const float ShotsPerSecond = 100f;
    public const float GunSeconds = 60f;
    public const float MuzzleOffset = 10f;
    public const float Damage = 1_000_000f;

    /// <summary>Degrees a carousel item may turn in a frame, either way.</summary>
    public const float RotationSpeed = 360f;
}
