/*
 * Checks that the counting figures on the round report end on the exact number, even for counts
 * that a float cannot hold.
 */
using System.Numerics;
using Wingshot.Engine.UI;
using Wingshot.Game.Round;
using Wingshot.Game.Round.Report;
using Wingshot.Tests.Game.Hud;
using Xunit;

namespace Wingshot.Tests.Game.Round.Report;

[Collection("Game")]
public sealed class FigureCounterTests
{
    /// <summary>
    /// Above 2^24 = 16,777,216 a float skips odd whole numbers, and above 2^25 it moves in steps of
    /// 4. Held as floats, these counts would end as 16777216, 16777220 and 33554436.
    /// </summary>
    [Theory]
    [InlineData(ReportFigure.Kills, "16777217")]
    [InlineData(ReportFigure.Coins, "16777219")]
    [InlineData(ReportFigure.Shots, "33554435")]
    public void ARoundsCountAboveTwoToThe24EndsWhole(ReportFigure figure, string shown)
    {
        var summary = new RoundSummary(1, RoundLimit.Countdown, true, Shots: 33_554_435, Pellets: 33_554_435, Hits: 16_777_217, Accuracy: 0.5f, Kills: 16_777_217, Coins: 16_777_219, LongestStreak: 3, Reloads: 0, SecondsUsed: 60f);
        var scene = new WidgetScene();
        var tile = scene.Element("Tile", new Vector2(200f, 60f));
        var counter = tile.AddComponent<FigureCounter>();
        counter.figure = figure;
        counter.label = tile.AddComponent<Text>();
        counter.mark = scene.Element("New Best", Vector2.One);

        counter.Play(ReportCard.Value(figure, summary), newBest: false);
        // The extra tenth of a second carries the animation past its end, so the final text is
        // read and not a value on the way.
        scene.StepSeconds(FigureCounter.CountSeconds + 0.1f);

        Assert.Equal(shown, counter.label.text);
    }
}
