using Wingshot.Engine.Core;
using Wingshot.Game.Content.Flow;

namespace Wingshot.Game.Platform;

/// <summary>A full-screen "Advertisement" panel that the player may close after a few seconds.</summary>
internal sealed class OfflineInterstitialAd(OfflineAdNetwork network, string adUnitId) : OfflineFullScreenAd(network), IInterstitialAd
{
    /// <summary>Seconds before the close button appears.</summary>
    public const float CloseAfterSeconds = 3f;

    public void LoadAd(AdRequest request) => Load(request);

    protected override void Open(World world) => AdPanels.Interstitial(world, adUnitId, CloseAfterSeconds, RaiseClosed);
}
