namespace Wingshot.Game.Platform;

/// <summary>A full-screen ad for one ad unit.</summary>
public interface IInterstitialAd : IAdEvents
{
    void LoadAd(AdRequest request);

    bool IsLoaded();

    void Show();
}
