namespace Wingshot.Game.Data;

/// <summary>Settings of the ad network and of the second ad network.</summary>
public sealed class AdSettings
{
    public required string bannerAdUnitId { get; init; }

    public required string interstitialAdUnitId { get; init; }

    public required string rewardedAdUnitId { get; init; }

    /// <summary>Test-device mode: every ad request names <see cref="testDeviceId"/>.</summary>
    public required bool testMode { get; init; }

    /// <summary>32 lowercase hexadecimal characters.</summary>
    public required string testDeviceId { get; init; }

    /// <summary>The second ad network's game identifier, a numeric text.</summary>
    public required string secondNetworkGameId { get; init; }

    public required AdFillMode fillMode { get; init; }
}
