using System;

namespace Wingshot.Game.Platform;

/// <summary>A failed load, with the network's message.</summary>
public sealed class AdFailedToLoadEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}
