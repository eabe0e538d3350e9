using System;
using System.Collections.Generic;
using System.IO;
using Wingshot.Engine.Core;
using Wingshot.Game;
using Wingshot.Game.Data;
using Wingshot.Game.Platform;

namespace Wingshot.Tests.Game.Flow;

/// <summary>
/// A world with the game's context (shipped data, stores in memory) and an offline ad network whose
/// loads finish between frames, as if its timer fired, and reach the game through the main-thread
/// queue at the start of the next frame.
/// </summary>
internal sealed class FlowWorld
{
    public const float Frame = 1f / 60f;
    private const int TestScene = 100;

    private static readonly string assets = Path.Combine(AppContext.BaseDirectory, "assets");

    private readonly List<Action> dueLoads = new();
    private readonly List<Action> firing = new();

    public FlowWorld(int seed = 1, AdFillMode fill = AdFillMode.Always)
    {
        World = new World(seed);
        Context = GameBootstrap.Create(World, assets, null);
        Ads = new OfflineAdNetwork(World, fill, dueLoads.Add);
        Context.AdNetwork = Ads;
    }

    public World World { get; }

    public GameContext Context { get; }

    public OfflineAdNetwork Ads { get; }

    /// <summary>Loads a scene built by <paramref name="build"/>: every Awake runs before any Start.</summary>
    public void Load(Action build)
    {
        World.Scenes.Register(TestScene, "Test", _ => build());
        World.Scenes.LoadNow(TestScene);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            firing.AddRange(dueLoads);
            dueLoads.Clear();
            foreach (var load in firing)
            {
                load();
            }

            firing.Clear();
            World.Step(Frame);
            World.Input.EndFrame();
        }
    }

    /// <summary>Steps whole frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));
}
