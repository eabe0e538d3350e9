using Wingshot.Engine.Core;

namespace Wingshot.Game;

/// <summary>
/// The lazy single-instance lookup: the cached component while it is alive and belongs to the
/// world whose frame runs, else a fresh search of that world's loaded scenes (possibly none).
/// Checking the world keeps two hosts side by side from handing each other their objects, and
/// the caches are thread-static, so hosts stepped on different threads never race for them.
/// </summary>
internal static class SceneLookup
{
    public static T? Find<T>(ref T? cache) where T : Component
    {
        var world = World.Current;
        if (world is null)
        {
            return null;
        }

        if (!EngineObject.IsAlive(cache) || cache!.world != world)
        {
            cache = world.FindObjectOfType<T>();
        }

        return cache;
    }
}
