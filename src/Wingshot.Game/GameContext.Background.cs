using Wingshot.Game.Platform;

namespace Wingshot.Game;

public sealed partial class GameContext
{
    /// <summary>Where pure work runs off the main thread; the thread pool unless a host or test sets another.</summary>
    public IBackgroundWork BackgroundWork { get; set; } = new ThreadPoolWork();
}
