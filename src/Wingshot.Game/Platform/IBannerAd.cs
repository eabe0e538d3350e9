namespace Wingshot.Game.Platform;

/// <summary>A banner at the bottom of the screen, as wide as the screen; it shows itself once loaded.</summary>
public interface IBannerAd : IAdEvents
{
    void LoadAd(AdRequest request);

    void Hide();
}
