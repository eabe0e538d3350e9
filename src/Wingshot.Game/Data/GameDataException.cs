using System;

namespace Wingshot.Game.Data;

/// <summary>
/// Designer data that cannot be used. The message names the file, the record and the field,
/// so the host can print it as it is and stop.
/// </summary>
public sealed class GameDataException : Exception
{
    public GameDataException(string message)
        : base(message)
    {
    }

    public GameDataException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
