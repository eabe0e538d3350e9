using System;
using Wingshot.Engine.Input;

namespace Wingshot.Game.Replays;

/// <summary>The keys a frame records: every key of the input snapshot, by index.</summary>
internal static class InputKeys
{
    /// <summary>An upper bound that keeps a damaged count from asking for huge key sets.</summary>
    public const int MaxRecorded = 4096;

    public static readonly int Count = Enum.GetValues<Key>().Length;
}
