using Wingshot.Game.Round.Report;
using Xunit;

namespace Wingshot.Tests.Game.Round.Report;

/// <summary>The card's numbers; counts past 2^24, where a float skips whole numbers, show as they are.</summary>
public sealed class FigureTextTests
{
    [Theory]
    [InlineData(ReportFigure.Kills, 16_777_217d, "16777217")]
    [InlineData(ReportFigure.Coins, 2_147_483_647d, "2147483647")]
    [InlineData(ReportFigure.Shots, 16_777_219d, "16777219")]
    [InlineData(ReportFigure.Accuracy, 0.5d, "50%")]
    [InlineData(ReportFigure.TimeUsed, 75.4d, "1:15")]
    public void AFigureShowsItsValue(ReportFigure figure, double value, string shown)
    {
        Assert.Equal(shown, FigureText.Value(figure, value, arabic: false));
    }
}
