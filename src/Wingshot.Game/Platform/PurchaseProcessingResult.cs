namespace Wingshot.Game.Platform;

/// <summary>What the game answers to a reported purchase.</summary>
public enum PurchaseProcessingResult
{
    /// <summary>Credited: the store may finish and consume the purchase.</summary>
    Complete,

    /// <summary>Not yet credited: the store reports it again later.</summary>
    Pending,
}
