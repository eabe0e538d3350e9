namespace Wingshot.Game.Data;

/// <summary>A persisted integer: its key text, its store and the value read when the key is absent.</summary>
public readonly record struct PrefKey(string Name, PrefStore Store, int Default);
