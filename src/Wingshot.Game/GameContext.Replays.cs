using System;
using Wingshot.Game.Replays;

namespace Wingshot.Game;

public sealed partial class GameContext
{
    private RoundRecorder? rounds;

    /// <summary>The hash of the designer data this game was started with; replays carry it.</summary>
    public byte[] DataHash { get; internal set; } = Array.Empty<byte>();

    /// <summary>The recorder of every round this world plays.</summary>
    public RoundRecorder Rounds => rounds ??= new RoundRecorder(this);

    /// <summary>The replay this world plays, or none for a live game: then nothing is recorded and the stores stay in memory.</summary>
    public Replay? PlayingReplay { get; internal set; }
}
