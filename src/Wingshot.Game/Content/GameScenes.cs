/*
 * Ties each build index to a scene name and a callback that builds the scene, all sharing the one
 * context.
 */
namespace Wingshot.Game.Content;

/// <summary>Registers the game's five scenes with a world.</summary>
public static class GameScenes
{
    public static void Register(GameContext context)
    {
        var scenes = context.World.Scenes;
        scenes.Register(BuildIndex.Boot, "Boot", scene => new BootSceneBuilder(context, scene).Build());
        scenes.Register(BuildIndex.Menu, "Main Menu", scene => new MenuSceneBuilder(context, scene).Build());
        // Both hunts use the same builder, so a change there reaches both; only the HuntVariant
        // passed in differs.
        scenes.Register(BuildIndex.LakeHunt, "Lake Hunt", scene => new HuntSceneBuilder(context, scene, HuntVariant.Countdown).Build());
        scenes.Register(BuildIndex.MarshHunt, "Marsh Hunt", scene => new HuntSceneBuilder(context, scene, HuntVariant.BulletStock).Build());
        scenes.Register(BuildIndex.Shared, "Shared", scene => new SharedSceneBuilder(context, scene).Build());
    }
}
