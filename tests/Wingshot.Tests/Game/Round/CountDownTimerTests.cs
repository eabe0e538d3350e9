/*
 * Checks the round's countdown: its label, when it runs out, how more seconds revive it, the pulse
 * near the end, and the loss count that leads to an interstitial ad. Start builds a timer with its
 * spawner and level, runs one frame and then subscribes a counter to the time-out event. Tests
 * then usually write initialSeconds directly to jump near the moment of interest, and call
 * CanStart if time should run.
 */
using System.Linq;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Game.Data;
using Wingshot.Game.Round;
using Xunit;
using Wingshot.Tests.Game.Fixtures;

namespace Wingshot.Tests.Game.Round;

[Collection("Game")]
public sealed class CountDownTimerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the world, the timer and
    /// the time-out count start fresh every time.
    /// </summary>
    private readonly FlowWorld game = new();
    private CountDownTimer timer = null!;
    private int timeOuts;

    /// <summary>
    /// Seconds are cut, not rounded: 75.5 becomes 75 and so 1 minute 15, and 3599.9 stays at 59 :
    /// 59. Negative values and NaN show as zero.
    /// </summary>
    [Theory]
    [InlineData(75.5f, "01 : 15")]
    [InlineData(59.5f, "00 : 59")]
    [InlineData(600f, "10 : 00")]
    [InlineData(9.99f, "00 : 09")]
    [InlineData(3599.9f, "59 : 59")]
    [InlineData(0.5f, "00 : 00")]
    [InlineData(0f, "00 : 00")]
    [InlineData(-3f, "00 : 00")]
    [InlineData(float.NaN, "00 : 00")]
    public void FormatsSecondsAsMinutesAndSeconds(float seconds, string expected) =>
        Assert.Equal(expected, CountDownTimer.TimerFormat(seconds));

    [Fact]
    public void WaitsForCanStartThenCountsDownInGameTimeOnly()
    {
        Start(90);
        game.StepSeconds(2f);
        Assert.Equal("01 : 30", timer.timer!.text);

        // Two seconds passed without any effect before this call. From here 1.5 seconds are taken
        // from 90, and the remaining 88.5 show as 01 : 28.
        timer.CanStart();
        game.StepSeconds(1.5f);
        Assert.Equal("01 : 28", timer.timer.text);

        game.World.Time.timeScale = 0f;
        var paused = timer.initialSeconds;
        game.StepSeconds(3f);
        Assert.Equal(paused, timer.initialSeconds);
    }

    [Fact]
    public void TimesOutAt08SecondsNotBeforeAndOnlyOnce()
    {
        Start(90);
        // CanStart has not been called, so the written value is not counted down. The run-out
        // check works all the same: 0.9 already shows as zero but does not end the round, while
        // 0.8 does.
        timer.initialSeconds = 0.9f;
        game.Step();
        Assert.Equal("00 : 00", timer.timer!.text);
        Assert.False(timer.timeIsOut);
        Assert.Equal(0, timeOuts);

        timer.initialSeconds = 0.8f;
        game.Step();
        Assert.True(timer.timeIsOut);
        Assert.Equal(1, timeOuts);

        timer.CanStart();
        game.StepSeconds(1f);
        Assert.Equal(1, timeOuts);
    }

    [Fact]
    public void ATimedOutCountdownStandsAtZeroUntilTimeIsSetAgain()
    {
        Start(90);
        timer.CanStart();
        timer.initialSeconds = 1.2f;
        game.StepSeconds(6f);
        Assert.Equal(0f, timer.initialSeconds);
        Assert.True(timer.timeIsOut);

        // Writing a new time is enough to revive the countdown: timeIsOut clears and the seconds
        // run again without another CanStart.
        timer.initialSeconds = 15f;
        game.StepSeconds(1f);
        Assert.False(timer.timeIsOut);
        Assert.InRange(timer.initialSeconds, 13.9f, 14.1f);
        Assert.Equal("00 : 14", timer.timer!.text);
    }

    [Fact]
    public void AWinFreezesTheLabelWithTheLastPulse()
    {
        // A constant curve makes the pulse independent of time; at 0.5 it gives a scale of 1.15
        // and a green of 0.75. Ten more seconds would have run out the 5.3 left, so the unchanged
        // label and the missing event show that completed halts the timer.
        Start(90, AnimationCurve.Constant(0f, 10000f, 0.5f));
        timer.initialSeconds = 5.3f;
        timer.CanStart();
        game.Step();
        timer.completed = true;
        var scale = timer.timer!.transform.localScale;
        var color = timer.timer.color;
        game.StepSeconds(10f);

        Assert.Equal("00 : 05", timer.timer.text);
        Assert.Equal(1.15f, scale.X, 3);
        Assert.Equal(0.75f, color.g, 3);
        Assert.Equal(scale, timer.timer.transform.localScale);
        Assert.Equal(color, timer.timer.color);
        Assert.Equal(0, timeOuts);
    }

    [Fact]
    public void PulseStartsWithElevenSecondsLeft()
    {
        Start(90, AnimationCurve.Constant(0f, 10000f, 0f));
        // One frame leaves about 11.18 seconds, still without a pulse. Half a second later about
        // 10.68 are left, and the curve value 0 tints green to 0.5.
        timer.initialSeconds = 11.2f;
        timer.CanStart();
        game.Step();
        Assert.Equal(Vector3.One, timer.timer!.transform.localScale);
        Assert.Equal(Color.White, timer.timer.color);

        game.StepSeconds(0.5f);
        Assert.Equal(1f, timer.timer.color.r);
        Assert.Equal(0.5f, timer.timer.color.g, 3);
    }

    /// <summary>
    /// Each time-out adds one to the stored losses; on reaching two the ad shows and the count
    /// returns to 0. With nothing stored the default of 2 applies, so the very first loss shows an
    /// ad.
    /// </summary>
    [Theory]
    [InlineData(null, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(1, 0, true)]
    public void TimeOutCountsTowardsTheInterstitial(int? stored, int expected, bool adShown)
    {
        if (stored is int value)
        {
            game.Context.Write(PrefKeys.Loses, value);
        }

        // The ad parts get four frames before the log is captured, so the lines searched below
        // come from the countdown's frames.
        game.Build(_ => RoundParts.Ads(game.World));
        game.Step(4);
        using var log = Log.Capture();
        Start(90);
        timer.initialSeconds = 0.5f;
        game.Step(2);

        Assert.Equal(expected, game.Context.Read(PrefKeys.Loses));
        Assert.Equal(adShown, log.Lines.Contains("HandleAdOpened event received"));
    }

    [Fact]
    public void ASecondRunOutAfterMoreSecondsStopsTheRoundWithoutASecondEvent()
    {
        game.Context.Write(PrefKeys.Loses, 0);
        Start(90);
        timer.CanStart();
        timer.initialSeconds = 0.5f;
        game.Step();
        Assert.Equal(1, game.Context.Read(PrefKeys.Loses));

        // At most 15.5 seconds are now left, so the 15 seconds stepped below bring the timer under
        // 0.8 again. Had that counted as another loss, the stored 1 would have gone back to 0.
        timer.initialSeconds += 15f;
        game.Step();
        Assert.False(timer.timeIsOut);

        game.StepSeconds(15f);
        Assert.True(timer.timeIsOut);
        Assert.Equal(1, timeOuts);
        Assert.Equal(1, game.Context.Read(PrefKeys.Loses));
    }

    private void Start(int seconds, AnimationCurve? pulse = null)
    {
        game.Build(_ =>
        {
            timer = RoundParts.Timer(RoundParts.Spawner(game.World, RoundParts.Level(seconds)));
            if (pulse is not null)
            {
                // The curve is replaced while the scene is being built, before the timer's first
                // frame.
                timer.scaleAnimation = pulse;
            }
        });
        game.Step();
        // Subscribed after the first frame, so a time-out in that frame would not be counted.
        timer.action += () => timeOuts++;
    }
}
