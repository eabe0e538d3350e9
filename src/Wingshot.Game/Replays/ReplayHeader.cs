using System;
using System.Numerics;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Replays;

/// <summary>
/// What a round started from: the game and data it was played with, the round's seed and clock,
/// the scene, level and gun, the stored progress and settings (aim and sound settings among them)
/// and the window the pointer positions refer to.
/// </summary>
public sealed record ReplayHeader
{
    public required int FormatVersion { get; init; }

    public required string GameVersion { get; init; }

    /// <summary>The hash of the designer data the round was played with.</summary>
    public required byte[] DataHash { get; init; }

    public required int Seed { get; init; }

    public required int BuildIndex { get; init; }

    public required int Level { get; init; }

    public required int GunId { get; init; }

    public required string Language { get; init; }

    public required Vector2 ScreenSize { get; init; }

    public required ClockState Clock { get; init; }

    /// <summary>The plain store (which holds the encrypted one) in its file form, as it stood when the round began.</summary>
    public required byte[] Preferences { get; init; }

    /// <summary>The player's settings (aim, inversion, bindings, interface scale among them) in force when the round began, as JSON.</summary>
    public required byte[] Settings { get; init; }

    /// <summary>Wall-clock start, for the file name and the list only: playback never reads it.</summary>
    public required DateTime StartedUtc { get; init; }

    /// <summary>Whether the round ran beside the launch's ads manager (not so in a hunt opened directly, as by <c>--scene</c>).</summary>
    public required bool WithAds { get; init; }

    /// <summary>The number of keys each frame's key sets hold.</summary>
    public required int KeyCount { get; init; }
}
