/*
 * Checks which scene and which world a new object ends up in, depending on how it is made. The
 * shared host registers two empty scenes, so the tests' own objects are easy to tell apart. Tests
 * load scenes, create objects through a scene, a world or a template, then compare the object's
 * scene and world with the scenes' root lists.
 */
using Wingshot.Engine.Core;
using Wingshot.Engine.Hosting;
using Wingshot.Engine.UI;
using Xunit;

namespace Wingshot.Tests.Engine.Core;

/// <summary>Objects are made in a world they name: a scene's own, the world's scene for new objects, or the world a template is instantiated in.</summary>
public sealed class ObjectCreationTests
{
    private const int Menu = 1;
    private const int Shared = 4;

    private readonly GameHost host = new(registerScenes: world =>
    {
        world.Scenes.Register(Menu, "Menu", _ => { });
        world.Scenes.Register(Shared, "Shared", _ => { });
    });

    [Theory]
    [InlineData("persistent", false)]
    [InlineData("persistent", true)]
    [InlineData("additive", false)]
    [InlineData("additive", true)]
    public void ASceneMakesItsOwnRootsWhicheverSceneIsActive(string target, bool ui)
    {
        // Menu is loaded singly and Shared on top of it, so Menu stays active and Shared is the
        // second loaded scene. Neither target is the active scene, so an object wrongly placed
        // there would be noticed.
        host.LoadScene(Menu);
        host.LoadScene(Shared, LoadSceneMode.Additive);
        var scene = target == "persistent" ? host.World.Scenes.Persistent : host.LoadedScenes[1];

        var obj = ui ? scene.CreateUI("made") : scene.Create("made");

        Assert.Equal((scene, ui), (obj.scene, obj.transform is RectTransform));
        Assert.Contains(obj, scene.GetRootGameObjects());
        Assert.DoesNotContain(obj, host.ActiveScene.GetRootGameObjects());
        Assert.Same(host.World, obj.world);
    }

    [Fact]
    public void AnObjectMadeWithItsWorldJoinsTheSceneBeingBuiltOrElseTheActiveOne()
    {
        Scene? built = null;
        GameObject? madeDuringBuild = null;
        host.World.Scenes.Register(2, "Hunt", scene =>
        {
            // Captures the scene while it is being built, to compare with where the object made in
            // the builder lands.
            built = scene;
            madeDuringBuild = new GameObject(host.World, "during");
        });
        host.LoadScene(Menu);
        // An additive load leaves Menu active. The object made during the build must still join
        // Hunt, while the one made afterwards joins Menu.
        host.LoadScene(2, LoadSceneMode.Additive);

        var madeAfter = new GameObject(host.World, "after");

        Assert.Same(built, madeDuringBuild!.scene);
        Assert.Same(host.ActiveScene, madeAfter.scene);
        Assert.Equal("Menu", madeAfter.scene.name);
    }

    [Fact]
    public void OneTemplateInstantiatedInTwoWorldsBuildsEachCopyInItsOwnWorld()
    {
        var other = new GameHost(seed: 1);
        var template = new Template("copy", world =>
        {
            // The builder uses the world it is handed rather than a captured one, which lets one
            // template serve both hosts.
            var root = new GameObject(world);
            new GameObject(world, "child").transform.SetParent(root.transform, false);
            return root;
        });

        var here = host.World.Instantiate(template);
        var there = other.World.Instantiate(template);

        Assert.Equal((host.World, host.World), (here.world, here.transform.GetChild(0).gameObject.world));
        Assert.Equal((other.World, other.World), (there.world, there.transform.GetChild(0).gameObject.world));
        // No scene was loaded here, yet the world has an active scene. The new copy is the last of
        // its roots.
        Assert.Same(here, host.World.Scenes.GetActiveScene().GetRootGameObjects()[^1]);
        Assert.DoesNotContain(there, host.World.Scenes.GetActiveScene().GetRootGameObjects());
    }
}
