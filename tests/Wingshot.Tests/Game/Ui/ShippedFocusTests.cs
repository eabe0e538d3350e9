using Wingshot.Engine.Input;
using Wingshot.Game.Content;
using Wingshot.Tests.Game.Fixtures;
using Xunit;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Game.Ui;

[Collection("Game")]
public class ShippedFocusTests
{
    private static void Tap(TestGame game, Key key)
    {
        game.Tap(key);
    }

    [Fact]
    public void OnTheMenuTabReachesHuntFirstAndEnterStartsAHunt()
    {
        var game = new TestGame().Load(BuildIndex.Menu);
        game.Step(3);

        Tap(game, Key.Tab);
        var hunt = game.World.UI.FindButton("Hunt")!;
        Assert.NotNull(hunt.transform.Find("Focus Ring"));
        Tap(game, Key.Enter);

        Assert.True(game.StepUntil(() => game.World.Scenes.GetActiveScene().buildIndex is BuildIndex.LakeHunt or BuildIndex.MarshHunt, 10));
    }

    [Fact]
    public void ThePausePanelTakesTheKeysAndItsResumeButtonResumes()
    {
        var game = new TestGame().Load(BuildIndex.LakeHunt);
        game.Step(3);
        Tap(game, Key.P);
        Assert.Equal(0f, game.World.Time.timeScale);

        Tap(game, Key.Tab);
        Tap(game, Key.Space);

        Assert.Equal(1f, game.World.Time.timeScale);
        Assert.False(game.World.UI.FindButton("Resume")?.gameObject.activeInHierarchy ?? false);
    }

    [Fact]
    public void AMenuWithItsFocusShownAllocatesNothingPerFrameOnceWarm()
    {
        var game = new TestGame().Load(BuildIndex.Menu);
        game.StepSeconds(2f);
        Tap(game, Key.Tab);
        Tap(game, Key.Tab);

        var bytes = SteadyAllocation.Bytes(() => game.Step(120));

        Assert.Equal(0, bytes);
    }
}
