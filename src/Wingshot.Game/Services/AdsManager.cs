using Wingshot.Engine.Core;

namespace Wingshot.Game.Services;

/// <summary>The ad manager kept across scenes: shows interstitials and rewarded videos.</summary>
public sealed class AdsManager : Behaviour
{
    /// <summary>The registered instance, or none.</summary>
    public static AdsManager? Instance { get; private set; }

    /// <summary>Shows a full-screen ad between rounds.</summary>
    public void ShowInterstitial()
    {
    }
}
