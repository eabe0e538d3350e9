using System;

namespace Wingshot.Game.Platform;

/// <summary>What a rewarded video grants: a type text and an amount.</summary>
public sealed class Reward(string type, double amount) : EventArgs
{
    public string Type { get; } = type;

    public double Amount { get; } = amount;
}
