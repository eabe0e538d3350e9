using Wingshot.Game.Platform;

namespace Wingshot.Game;

public sealed partial class GameContext
{
    /// <summary>The analytics sink; the offline one records into the data folder unless replaced.</summary>
    public IAnalytics Analytics
    {
        get => field ??= new OfflineAnalytics(DataFolder);
        set;
    }
}
