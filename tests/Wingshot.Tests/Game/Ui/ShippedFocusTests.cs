using Wingshot.Engine.Input;
using Wingshot.Game.Content;
using Wingshot.Tests.Game.Fixtures;
using Xunit;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Game.Ui;

[Collection("Game")]
public class ShippedFocusTests
{
    [Fact]
    public void OnTheMenuTabReachesHuntFirstAndEnterStartsAHunt()
    {
        var game = new TestGame().Load(BuildIndex.Menu);
        game.Step(3);

        game.Tap(Key.Tab);
        var hunt = game.World.UI.FindButton("Hunt")!;
        Assert.NotNull(hunt.transform.Find("Focus Ring"));
        game.Tap(Key.Enter);

        Assert.True(game.StepUntil(() => game.World.Scenes.GetActiveScene().buildIndex is BuildIndex.LakeHunt or BuildIndex.MarshHunt, 10));
    }

    [Fact]
    public void ThePausePanelTakesTheKeysAndItsResumeButtonResumes()
    {
        var game = new TestGame().Load(BuildIndex.LakeHunt);
        game.Step(3);
        game.Tap(Key.P);
        Assert.Equal(0f, game.World.Time.timeScale);

        game.Tap(Key.Tab);
        game.Tap(Key.Space);

        Assert.Equal(1f, game.World.Time.timeScale);
        Assert.False(game.World.UI.FindButton("Resume")?.gameObject.activeInHierarchy ?? false);
    }

    [Fact]
    public void AMenuWithItsFocusShownAllocatesNothingPerFrameOnceWarm()
    {
        var game = new TestGame().Load(BuildIndex.Menu);
        game.StepSeconds(2f);
        game.Tap(Key.Tab);
        game.Tap(Key.Tab);

        var bytes = SteadyAllocation.Bytes(() => game.Step(120));

        Assert.Equal(0, bytes);
    }
}
