using System.Globalization;

namespace Wingshot.Game.Data;

/// <summary>
/// Every value the game keeps between sessions. Nothing else is persisted, and no code spells
/// these key texts anywhere but here.
/// </summary>
public static class PrefKeys
{
    // Encrypted store.

    /// <summary>The level to be played, from 1; never above the number of levels.</summary>
    public static readonly PrefKey LevelCount = new("Level Count", PrefStore.Encrypted, 1);

    /// <summary>The coin wallet.</summary>
    public static readonly PrefKey Score = new("Score", PrefStore.Encrypted, 0);

    /// <summary>The highest wallet balance ever reached.</summary>
    public static readonly PrefKey HighestScore = new("Highest Score", PrefStore.Encrypted, 0);

    /// <summary>Birds killed over the life of the installation.</summary>
    public static readonly PrefKey KilledBirds = new("Killed Birds", PrefStore.Encrypted, 0);

    /// <summary>The bullet stock of bullet-limited rounds.</summary>
    public static readonly PrefKey Bullets = new("Bullets", PrefStore.Encrypted, 0);

    /// <summary>The gunID of the equipped gun.</summary>
    public static readonly PrefKey SelectedItem = new("Selected Item", PrefStore.Encrypted, 0);

    // Plain store.

    /// <summary>Ends of rounds since the last interstitial; absent counts as 2, so the first end shows one.</summary>
    public static readonly PrefKey Loses = new("LOSES", PrefStore.Plain, 2);

    /// <summary>1 = sound off.</summary>
    public static readonly PrefKey AudioOff = new("Audio Off", PrefStore.Plain, 0);

    /// <summary>
    /// A marker the menu writes (1) on every start. Nothing reads it, so it has no default of its
    /// own; 0 stands for "absent".
    /// </summary>
    public static readonly PrefKey OncePerSession = new("Once Per Session", PrefStore.Plain, 0);

    /// <summary>
    /// The store's transaction of the last coin purchase credited (a text in the plain store), saved
    /// with the coins: a store that reports it again after a crash is answered without a second credit.
    /// </summary>
    public const string LastCreditedPurchase = "Last Credited Purchase";

    /// <summary>Owned flag of a gun (1 = owned, 0 or absent = not), under the decimal text of its gunID.</summary>
    public static PrefKey GunOwned(int gunID) =>
        new(gunID.ToString(CultureInfo.InvariantCulture), PrefStore.Encrypted, 0);
}
