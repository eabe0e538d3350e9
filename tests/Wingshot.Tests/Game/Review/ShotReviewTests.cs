using System;
using System.IO;
using System.Numerics;
using Wingshot.Engine.Text;
using Wingshot.Game;
using Wingshot.Game.Data;
using Wingshot.Game.Review;
using Wingshot.Game.Shell;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Review;

/// <summary>The summary line: which way the misses lean from the birds, along each bird's way and up or down.</summary>
public sealed class ShotReviewTests
{
    private static readonly Vector2 leftToRight = new(20f, 0f);
    private static readonly Vector2 rightToLeft = new(-20f, 0f);

    public static TheoryData<ShotMark[], string> Rounds => new()
    {
        // Birds crossing left to right, shots 2° and 4° to their left: behind them.
        { [Miss(-2f, 0f, leftToRight), Miss(-4f, 0f, leftToRight), Hit()], "Misses land behind the birds by 3.0° on average." },

        // The same lag seen on birds flying the other way: to their right, still behind.
        { [Miss(2f, 0f, rightToLeft), Miss(4f, 0f, rightToLeft)], "Misses land behind the birds by 3.0° on average." },

        // Leading too far, and a little low.
        { [Miss(5f, -1f, leftToRight), Miss(3f, -1f, leftToRight)], "Misses land ahead of the birds by 4.0° on average, and 1.0° below." },

        // Under the birds, with no lead or lag worth a word.
        { [Miss(0.2f, -3f, leftToRight), Miss(-0.2f, -2f, leftToRight)], "Misses land below the birds by 2.5° on average." },

        // Over them, and behind by more than the threshold.
        { [Miss(-1f, 4f, leftToRight)], "Misses land above the birds by 4.0° on average, and 1.0° behind." },
        { [Hit(), Hit()], "Every shot hit." },
        { [new ShotMark(1f, new SkyAngles(0f, 10f), false, null, default, Vector2.Zero)], "No miss had a bird near it." },
        { [], "No shots were fired." },
    };

    [Theory]
    [MemberData(nameof(Rounds))]
    public void TheSummarySaysWhereTheMissesLand(ShotMark[] marks, string expected)
    {
        Assert.Equal(expected, ShotReview.Of(marks).Summary(arabic: false));
    }

    [Theory]
    [InlineData(179f, -179f, -2f)]
    [InlineData(-179f, 179f, 2f)]
    [InlineData(10f, 5f, 5f)]
    public void AnOffsetAcrossTheBackOfTheCircleTakesTheShortWay(float aimYaw, float birdYaw, float expected)
    {
        var mark = new ShotMark(0f, new SkyAngles(aimYaw, 0f), false, "pigeon", new SkyAngles(birdYaw, 0f), leftToRight);

        Assert.Equal(expected, mark.Offset.X, 3);
    }

    [Theory]
    [InlineData("pigeon", "حمامة")]
    [InlineData("hawk", "صقر")]
    [InlineData("heron", "heron")]
    public void TheArabicShotLineNamesAShippedBirdInArabicAndAnotherByItsDataName(string bird, string named)
    {
        var mark = new ShotMark(1f, new SkyAngles(2f, 20f), false, bird, new SkyAngles(0f, 20f), leftToRight);

        var line = ShotReviewPanel.Describe(0, 1, mark, arabic: true);

        Assert.Contains(ArabicShaper.Shape(named), line, StringComparison.Ordinal);
        Assert.Equal(named == bird, line.Contains(bird, StringComparison.Ordinal));
    }

    // The settings write a degree value on its own ("60°"); in the review's right-to-left line the
    // sign must keep the same side of the number rather than cross to the other.
    [Theory]
    [InlineData(4.6f, 0f, "4.6°")]
    [InlineData(0.5f, -12f, "12.0°")]
    public void InArabicTheReviewWritesAnAngleAsTheSettingsRowsDo(float yawOff, float pitchOff, string angle)
    {
        var mark = Miss(yawOff, pitchOff, leftToRight);
        var shown = Numerals.For(true, angle);

        Assert.Contains(shown, ShotReview.Of([mark]).Summary(arabic: true), StringComparison.Ordinal);
        Assert.Contains(shown, ShotReviewPanel.Describe(0, 1, mark, arabic: true), StringComparison.Ordinal);
    }

    [Fact]
    public void EveryShippedBirdTypeHasAnArabicName()
    {
        var data = GameDataLoader.Load(Path.Combine(TestWorld.Assets, "data"), GameBootstrap.FlightCentreCount);

        Assert.All(data.Birds, bird => Assert.NotEqual(bird.name, BirdNames.Arabic(bird.name)));
    }

    private static ShotMark Miss(float yawOff, float pitchOff, Vector2 motion) =>
        new(1f, new SkyAngles(30f + yawOff, 20f + pitchOff), false, "pigeon", new SkyAngles(30f, 20f), motion);

    private static ShotMark Hit() => new(2f, new SkyAngles(0f, 20f), true, "pigeon", new SkyAngles(0f, 20f), leftToRight);
}
