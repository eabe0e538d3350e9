namespace Wingshot.Game.Data;

/// <summary>The preference store a persisted value lives in.</summary>
public enum PrefStore
{
    /// <summary>The encrypted store over the engine's store: progress and purchases.</summary>
    Encrypted,

    /// <summary>The engine's plain store: a few settings and counters.</summary>
    Plain,
}
