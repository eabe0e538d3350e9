/*
 * Checks what single and additive scene loads keep, replace and destroy, and when they take
 * effect. The constructor registers five scenes, each of which builds one probe named after it, so
 * the shared journal and the live probes show which scenes came and went. A load called on the
 * host between frames applies at once, while one requested by a behaviour waits for the end of its
 * frame.
 */
using System.Collections.Generic;
using System.Linq;
using Wingshot.Engine.Core;
using Wingshot.Engine.Hosting;
using Xunit;

namespace Wingshot.Tests.Engine.Core;

public sealed class SceneLoadTests
{
    private readonly List<string> journal = new();
    private readonly GameHost host;

    public SceneLoadTests()
    {
        host = new GameHost(registerScenes: world =>
        {
            foreach (var (index, name) in new[] { (0, "Boot"), (1, "Menu"), (2, "Hunt"), (3, "Dusk"), (4, "Shared") })
            {
                world.Scenes.Register(index, name, scene =>
                {
                    var probe = scene.Create(name).AddComponent<Probe>();
                    probe.Label = name;
                    probe.Journal = journal;
                    // Updates are left out so that the journals hold just the steps that loads
                    // cause.
                    probe.JournalUpdates = false;
                });
            }
        });
    }

    [Theory]
    [InlineData("1S", 1, new[] { 1 })]
    [InlineData("1S 4A", 1, new[] { 1, 4 })]
    [InlineData("1S 4A 2S", 2, new[] { 2 })]
    [InlineData("1S 2A 3A", 1, new[] { 1, 2, 3 })]
    [InlineData("2S 4A 3S 4A", 3, new[] { 3, 4 })]
    public void SingleLoadsReplaceAdditiveLoadsAddAndTheLastSingleLoadIsActive(
        string loads, int activeIndex, int[] loadedIndices)
    {
        foreach (var load in loads.Split(' '))
        {
            // Each item is a scene index and a mode, S for single and A for additive. In "2S 4A 3S
            // 4A" the second single load drops 2 and 4, then 4 is added again, which leaves 3 and
            // 4 with 3 active.
            host.LoadScene(load[0] - '0', load[1] == 'S' ? LoadSceneMode.Single : LoadSceneMode.Additive);
        }

        host.Step();

        Assert.Equal(activeIndex, host.ActiveScene.buildIndex);
        Assert.Equal(loadedIndices, host.LoadedScenes.Select(scene => scene.buildIndex));
        // The scene list alone could be right while objects leaked, so the live probes must match
        // it too. They are sorted because the expected indices are ascending.
        var live = host.World.FindObjectsOfType<Probe>().Select(probe => probe.gameObject.scene.buildIndex);
        Assert.Equal(loadedIndices, live.Order());
    }

    [Fact]
    public void ASingleLoadDestroysTheObjectsOfTheScenesItReplaces()
    {
        host.LoadScene(1);
        host.LoadScene(4, LoadSceneMode.Additive);
        // Menu was loaded first, so its probe is the earliest created and the one found.
        var menuProbe = host.World.FindObjectOfType<Probe>()!;
        host.Step();
        journal.Clear();

        host.LoadScene(2);

        Assert.True(menuProbe.IsDestroyed);
        Assert.False(host.World.Scenes.IsLoaded(1));
        Assert.Equal(
            new[] { "Menu.OnDisable@1", "Menu.OnDestroy@1", "Shared.OnDisable@1", "Shared.OnDestroy@1", "Hunt.Awake@1", "Hunt.OnEnable@1" },
            journal);
    }

    [Fact]
    public void ObjectsKeptAcrossLoadsSurviveSingleLoadsAndStayFindable()
    {
        host.LoadScene(1);
        var keeper = new GameObject(host.World, "keeper").AddComponent<Keeper>();
        var child = new GameObject(host.World, "child");
        // The keeper's Awake has already moved its object to the persistent scene. The child began
        // in Menu and survives because taking this parent moves it there as well.
        child.transform.SetParent(keeper.transform);
        host.Step();

        host.LoadScene(2);
        host.LoadScene(3);
        host.Step();

        Assert.False(keeper.IsDestroyed);
        Assert.False(child.IsDestroyed);
        Assert.Same(host.World.Scenes.Persistent, keeper.gameObject.scene);
        Assert.Same(host.World.Scenes.Persistent, child.scene);
        Assert.Same(keeper, host.World.FindObjectOfType<Keeper>());
        Assert.Equal(3, host.ActiveScene.buildIndex);
        // One step runs before the loads and one after, so more than one update shows that the
        // keeper went on running.
        Assert.True(keeper.Updates > 1);
    }

    [Fact]
    public void ALoadRequestedDuringAFrameAppliesAtItsEndAndTheNewSceneStartsNextFrame()
    {
        host.LoadScene(1);
        var loader = new GameObject(host.World, "loader").AddComponent<Loader>();
        host.Step();
        journal.Clear();

        // Set between frames, so the loader's Update makes the request in frame 2.
        loader.load = 2;
        host.Step();

        // LateUpdate of the requesting frame still sees Menu as active, as the load had not yet
        // been applied.
        Assert.Equal(1, loader.activeIndexInLateUpdate);
        Assert.Equal(2, host.ActiveScene.buildIndex);
        // The loader lives in Menu and goes with it, so it cannot ask for the same load again in
        // the next frame.
        Assert.True(loader.IsDestroyed);
        Assert.Equal(new[] { "Menu.OnDisable@2", "Menu.OnDestroy@2", "Hunt.Awake@2", "Hunt.OnEnable@2" }, journal);

        host.Step();
        Assert.Equal("Hunt.Start@3", journal[^1]);
    }

    private sealed class Keeper : Behaviour
    {
        public int Updates { get; private set; }

        protected internal override void Awake() => DontDestroyOnLoad(gameObject);

        protected internal override void Update() => Updates++;
    }

    private sealed class Loader : Behaviour
    {
        public int load = -1;
        public int activeIndexInLateUpdate = -1;

        protected internal override void Update()
        {
            if (load >= 0)
            {
                SceneManager.LoadScene(load);
            }
        }

        protected internal override void LateUpdate() => activeIndexInLateUpdate = SceneManager.GetActiveScene().buildIndex;
    }
}
