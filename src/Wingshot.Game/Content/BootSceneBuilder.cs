using Wingshot.Engine.Core;

namespace Wingshot.Game.Content;

/// <summary>Builds the scene opened at launch: the splash and the services kept for the whole run.</summary>
internal sealed partial class BootSceneBuilder
{
    public BootSceneBuilder(GameContext context, Scene scene)
    {
        Context = context;
        Scene = scene;
    }

    public GameContext Context { get; }

    public Scene Scene { get; }

    public void Build()
    {
        BuildSplash();
        BuildServices();

        // The music and ambience render on worker threads while the splash shows.
        Scene.Create("Sound Warmup").AddComponent<Sounds.SoundWarmup>();
    }
}
