using System;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Data;

/// <summary>
/// Brings forged or stale progress back into range when the stores are read at start: the level to
/// 1..the number of levels (a level list can shrink in an update), the wallet to 0 or more. Each
/// corrected value is stored again, so the log says it once and the game never runs on it.
/// </summary>
internal static class StoredProgressRange
{
    public static void Apply(GameContext context)
    {
        Clamp(context, PrefKeys.LevelCount, 1, Math.Max(1, context.Data.Levels.Count));
        Clamp(context, PrefKeys.Score, 0, int.MaxValue);
    }

    private static void Clamp(GameContext context, PrefKey key, int min, int max)
    {
        int stored = context.Read(key);
        int clamped = Math.Clamp(stored, min, max);
        if (clamped != stored)
        {
            context.Write(key, clamped);
            Log.Line($"Stored \"{key.Name}\" {stored} is out of range; using {clamped}");
        }
    }
}
