/*
 * Runs the counting label through whole plays in simulated time and checks its duration, ticks,
 * exact end value and digits, then checks the floating points text. Make gives a Counter with its
 * label and speed; Play may shorten that speed for small counts, so tests read counterSpeed again
 * after the call to know how long to step.
 */
using System.Linq;
using System.Numerics;
using Wingshot.Engine.Animation;
using Wingshot.Engine.Audio;
using Wingshot.Engine.UI;
using Wingshot.Game.Data;
using Wingshot.Game.Hud;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Hud;

[Collection("Game")]
public sealed class CounterTests
{
    private static Counter Make(WidgetScene scene, float speed)
    {
        var obj = scene.Element("Counter", new Vector2(200f, 50f));
        var counter = obj.AddComponent<Counter>();
        counter.myText = obj.AddComponent<Text>();
        counter.counterSpeed = speed;
        return counter;
    }

    /// <summary>
    /// The speed is a duration in seconds. A count to 8 halves 2 to 1, counts to 10 and 15 bring 3
    /// down to 2, and 20 and 50 leave it as it was.
    /// </summary>
    [Theory]
    [InlineData(2f, 8, 1f)]
    [InlineData(3f, 15, 2f)]
    [InlineData(2f, 50, 2f)]
    [InlineData(3f, 10, 2f)]
    [InlineData(3f, 20, 3f)]
    public void SmallCountsRunFaster(float speed, int end, float seconds)
    {
        var scene = new WidgetScene();
        var counter = Make(scene, speed);

        counter.Play(0, end, true);

        Assert.Equal(seconds, counter.counterSpeed, 4);
        scene.StepSeconds(seconds * 0.5f);
        Assert.NotEqual($"X {end}", counter.myText.text);
        // The extra 0.02 s is a little more than one frame of 1/60 s, so rounding can't stop the
        // count just short of its end.
        scene.StepSeconds(seconds * 0.5f + 0.02f);
        Assert.Equal($"X {end}", counter.myText.text);
    }

    // A short count ticks once per number; a long one as often as the spacing lets it, never every frame.
    [Theory]
    [InlineData(5, 5, 5)]
    [InlineData(400, 15, 36)]
    public void ARunningCountTicksAsItStepsButNoFasterThanTheSpacing(int end, int fewest, int most)
    {
        var scene = new WidgetScene();
        var counter = Make(scene, 2f);
        counter.tick = scene.Element("Tick", Vector2.One).AddComponent<AudioSource>();
        counter.tick.clip = new AudioClip("Tick", new float[10], 22050);
        // A counter that has not been played must stay silent, or the tick count below would start
        // too high.
        scene.Step(3);
        Assert.Equal(0, counter.tick.playCount);

        counter.Play(0, end, true);
        scene.StepSeconds(counter.counterSpeed + 0.1f);
        var ticks = counter.tick.playCount;
        // A further second after the end shows that the ticking stops with the count.
        scene.StepSeconds(1f);

        Assert.InRange(ticks, fewest, most);
        Assert.Equal(ticks, counter.tick.playCount);
    }

    // Past 2^24 a float no longer holds every whole number: the count must still end on its own value.
    [Theory]
    [InlineData(0, 16_777_217)]
    [InlineData(16_777_216, 16_777_219)]
    [InlineData(0, int.MaxValue)]
    public void ACountEndsOnItsExactValueHoweverLarge(int start, int end)
    {
        var scene = new WidgetScene();
        var counter = Make(scene, 2f);

        // 16,777,217 is 2^24 + 1, which a float rounds to 16,777,216, and int.MaxValue would round
        // up past the int range.
        counter.Play(start, end, true);
        scene.StepSeconds(counter.counterSpeed + 0.1f);

        Assert.Equal((end, $"X {end}"), (counter.currentValue, counter.myText.text));
    }

    [Fact]
    public void TheMenuShowsAStoredKillCountAboveTwoToThe24Whole()
    {
        var game = new TestGame();
        // Stored before the menu opens, so it is there when the menu reads the count.
        game.Context.Write(PrefKeys.KilledBirds, 16_777_217);
        game.OpenMenu();
        game.StepSeconds(3f);

        var label = game.World.FindObjectsOfType<Text>().Single(t => t.gameObject.name == "Kill Counter");
        Assert.Equal("X 16777217", label.text);
    }

    /// <summary>
    /// Play writes the shortened time back to counterSpeed, so a second short count halves it
    /// again: 2, then 1, then 0.5.
    /// </summary>
    [Fact]
    public void TheSpeedChangeCompoundsOverCalls()
    {
        var counter = Make(new WidgetScene(), 2f);

        counter.Play(0, 5, true);
        counter.Play(0, 5, true);

        Assert.Equal(0.5f, counter.counterSpeed);
    }

    /// <summary>
    /// Only the digits follow the language; the "X" and the number stay the same.
    /// </summary>
    [Theory]
    [InlineData("en", "X 3")]
    [InlineData("ar", "X ٣")]
    public void AtThreeTenthsOfACountToTenTheLabelShowsThree(string language, string shown)
    {
        var scene = new WidgetScene();
        scene.Host.SetLanguage(language);
        var counter = Make(scene, 3f);
        counter.Play(0, 10, true);

        // Speed 2 s: 36 frames of 1/60 s are 0.3 of the count.
        scene.Step(36);

        Assert.Equal(shown, counter.myText.text);
    }

    /// <summary>
    /// Play is never called here, so the label must show zero by itself while time stays at 0.
    /// </summary>
    [Fact]
    public void AStoppedCounterShowsZeroAndKeepsNoProgress()
    {
        var scene = new WidgetScene();
        var counter = Make(scene, 2f);

        scene.Step(10);

        Assert.Equal("X 0", counter.myText.text);
        Assert.Equal(0f, counter.time);
    }

    [Fact]
    public void TheFloatingPointsShowTheTextAndPlayTheState()
    {
        var scene = new WidgetScene();
        var obj = scene.Element("Points", new Vector2(200f, 50f));
        obj.AddComponent<Text>();
        var animator = obj.AddComponent<Animator>();
        var controller = new AnimatorController();
        controller.AddState("Idle", null);
        controller.AddState(PointsDisplayHandler.ShowState, new AnimationClip(PointsDisplayHandler.ShowState, 1f, loop: false));
        animator.controller = controller;
        var points = obj.AddComponent<PointsDisplayHandler>();
        // The test never assigns content, so the handler has to find the label on its own object
        // before Display is used.
        scene.Step();

        points.Display("+10", PointsDisplayHandler.ShowState);

        Assert.Equal("+10", points.content.text);
        // Spelled out instead of using ShowState, so a change to that constant's text fails here.
        Assert.True(animator.IsInState("Show Score Point"));
    }
}
