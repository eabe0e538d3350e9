using Wingshot.Engine.Core;

namespace Wingshot.Game.Content;

/// <summary>
/// Builds a hunting scene. Each concern adds its objects in its own partial file, in this order:
/// environment and camera, HUD, birds, weapon, round flow. Later steps may use what earlier
/// steps stored in the builder's fields.
/// </summary>
internal sealed partial class HuntSceneBuilder
{
    public HuntSceneBuilder(GameContext context, Scene scene, HuntVariant variant)
    {
        Context = context;
        Scene = scene;
        Variant = variant;
    }

    public GameContext Context { get; }

    public Scene Scene { get; }

    public HuntVariant Variant { get; }

    public void Build()
    {
        // The round's seed is set before any of its objects draws from the random source.
        Context.Rounds.BeginRound(Scene);
        BuildEnvironment();
        BuildHud();
        BuildBirds();
        BuildWeapon();
        BuildRoundFlow();
    }

    partial void BuildEnvironment();

    partial void BuildHud();

    partial void BuildBirds();

    partial void BuildWeapon();

    partial void BuildRoundFlow();
}
