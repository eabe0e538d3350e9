using System;
using System.Runtime.CompilerServices;
using Wingshot.Engine.Core;
using Wingshot.Engine.Storage;
using Wingshot.Game.Data;
using Wingshot.Game.Platform;

namespace Wingshot.Game;

/// <summary>
/// What the game's components share in one world: the designer data, the settings, the two
/// preference stores and the outside services. Components reach it through
/// <see cref="For(World)"/>, so two worlds (two tests) never share state. The outside services
/// and the player's settings live in partial files beside this one, one concern each
/// (GameContext.Ads.cs, GameContext.Purchases.cs, GameContext.Settings.cs, ...).
/// </summary>
public sealed partial class GameContext
{
    private static readonly ConditionalWeakTable<World, GameContext> contexts = new();
    private ServiceClock? serviceClock;

    public GameContext(World world, GameData data, GameSettings settings, PreferenceStore prefs, EncryptedPreferenceStore securePrefs, string dataFolder)
    {
        World = world;
        Data = data;
        Settings = settings;
        Prefs = prefs;
        SecurePrefs = securePrefs;
        DataFolder = dataFolder;
        contexts.AddOrUpdate(world, this);
        CreateSettings(world);

        // The one end-of-frame save: each frame's change goes to the background writer, so a crash loses at
        // most the frame in progress and no frame waits on the disk.
        world.FrameEnded += prefs.SaveInBackground;
    }

    /// <summary>The context of a world; every world that runs the game has one.</summary>
    public static GameContext For(World world) =>
        contexts.TryGetValue(world, out var context)
            ? context
            : throw new InvalidOperationException("This world has no game context.");

    /// <summary>The context of a world, or none for a world that does not run the game.</summary>
    public static GameContext? TryFor(World world) => contexts.TryGetValue(world, out var context) ? context : null;

    public World World { get; }

    public GameData Data { get; }

    public GameSettings Settings { get; }

    /// <summary>The plain store: settings and counters.</summary>
    public PreferenceStore Prefs { get; }

    /// <summary>The encrypted store: progress and purchases.</summary>
    public EncryptedPreferenceStore SecurePrefs { get; }

    /// <summary>The folder that holds the stores, the log and service records.</summary>
    public string DataFolder { get; }

    /// <summary>The timer of the offline services, on the world's unscaled clock.</summary>
    public ServiceClock ServiceClock => serviceClock ??= new ServiceClock(World);

    /// <summary>Whether the system language is Arabic; every other language counts as English.</summary>
    public bool IsArabic => World.Input.IsArabic;

    /// <summary>Reads a persisted integer from the store its key lives in.</summary>
    public int Read(PrefKey key) => key.Store == PrefStore.Encrypted
        ? SecurePrefs.GetInt(key.Name, key.Default)
        : Prefs.GetInt(key.Name, key.Default);

    /// <summary>Writes a persisted integer to the store its key lives in.</summary>
    public void Write(PrefKey key, int value)
    {
        if (key.Store == PrefStore.Encrypted)
        {
            SecurePrefs.SetInt(key.Name, value);
        }
        else
        {
            Prefs.SetInt(key.Name, value);
        }
    }

    /// <summary>Writes both stores, and the records if they were opened, to disk now (on quit, and before a purchase is reported complete).</summary>
    public void SaveNow()
    {
        Prefs.Save();
        records?.Save();
    }
}
