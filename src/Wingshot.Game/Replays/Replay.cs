using System;

namespace Wingshot.Game.Replays;

/// <summary>A recorded round: where it started, how it ended, and its frames (time and input deltas).</summary>
public sealed record Replay(ReplayHeader Header, RoundOutcome Outcome, int FrameCount, ReadOnlyMemory<byte> Frames);
