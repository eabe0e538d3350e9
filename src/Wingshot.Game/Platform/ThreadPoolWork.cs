// A platform service: handing work to the thread pool is allowed here and nowhere else in the game.
#pragma warning disable RS0030
using System;
using System.Threading.Tasks;

namespace Wingshot.Game.Platform;

/// <summary>Background work on the process's thread pool.</summary>
public sealed class ThreadPoolWork : IBackgroundWork
{
    public Task<T> Run<T>(Func<T> work) => Task.Run(work);
}
