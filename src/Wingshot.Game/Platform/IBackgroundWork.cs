using System;
using System.Threading.Tasks;

namespace Wingshot.Game.Platform;

/// <summary>
/// Runs pure work (no scene access) off the main thread: making sounds, reading caches. The
/// main thread only looks at the returned task from its own frame, so no object of a world is
/// ever touched from elsewhere.
/// </summary>
public interface IBackgroundWork
{
    Task<T> Run<T>(Func<T> work);
}
