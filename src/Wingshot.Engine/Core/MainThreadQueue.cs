using System;
using System.Collections.Concurrent;

namespace Wingshot.Engine.Core;

/// <summary>Work finished on other threads (service timers) waits here for the start of the next frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> queue = new();

    /// <summary>Queues an action; safe from any thread.</summary>
    public void Post(Action action) => queue.Enqueue(action);

    /// <summary>Number of actions waiting.</summary>
    public int Count => queue.Count;

    internal void Drain()
    {
        while (queue.TryDequeue(out var action))
        {
            try
            {
                action();
            }
            catch (Exception error)
            {
                // Each posted action runs once, so each fault is logged; the rest of the queue still runs.
                Log.Line($"Work posted to the main thread ({action.Method.DeclaringType?.Name}.{action.Method.Name}) failed; the game goes on. {error}");
            }
        }
    }
}
