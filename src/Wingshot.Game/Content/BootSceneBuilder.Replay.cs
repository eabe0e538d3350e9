namespace Wingshot.Game.Content;

internal sealed partial class BootSceneBuilder
{
    /// <summary>
    /// Of the services kept for the whole run, the one a round's play depends on: the ads manager,
    /// whose videos buy second chances. A replay's world builds it alone (the push service would
    /// open the menu, as it does after the launch).
    /// </summary>
    public void BuildAdsOnly() => BuildAds();
}
