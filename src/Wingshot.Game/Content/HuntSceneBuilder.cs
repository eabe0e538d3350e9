using Wingshot.Engine.Core;

namespace Wingshot.Game.Content;

/// <summary>
/// Builds a hunting scene. Each concern adds its objects in its own partial file; a step takes
/// what it wires to as arguments and returns what later steps need, so the order reads in
/// <see cref="Build"/> and a missing step fails the build instead of leaving the hunt without it.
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
        var stage = BuildEnvironment();
        var hud = BuildHud();
        var spawner = BuildBirds(stage.FlightCentres, hud);
        var weapon = BuildWeapon(stage, hud, spawner);
        BuildRoundFlow(stage.Camera, spawner, hud, weapon);
    }
}
