using Wingshot.Engine.Core;

namespace Wingshot.Game.Content;

/// <summary>Builds the shared scene loaded on top of the others: the popup, music and ambience.</summary>
internal sealed partial class SharedSceneBuilder
{
    public SharedSceneBuilder(GameContext context, Scene scene)
    {
        Context = context;
        Scene = scene;
    }

    public GameContext Context { get; }

    public Scene Scene { get; }

    public void Build() => BuildShared();
}
