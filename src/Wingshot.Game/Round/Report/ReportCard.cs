using System.Collections.Generic;
using Wingshot.Engine.Core;
using Wingshot.Game.Records;

namespace Wingshot.Game.Round.Report;

/// <summary>
/// The figures of the round on a win or lose panel: once the round's summary is made (at the end
/// of the frame the round ended in) each figure counts up to its value and marks a new best. A
/// panel shown again after a second chance counts the round's new end.
/// </summary>
public sealed class ReportCard : Behaviour
{
    private RoundSummary? played;

    public RoundStatistics statistics { get; set; } = null!;

    public List<FigureCounter> figures { get; } = new();

    /// <summary>A "New best!" mark outside the figures (the win panel's bird counter), shown for the most kills.</summary>
    public GameObject? killsMark { get; set; }

    protected override void OnEnable() => played = null;

    protected override void Update()
    {
        if (statistics.Summary is not { } summary || played == summary)
        {
            return;
        }

        played = summary;
        var beaten = statistics.Beaten;
        foreach (var figure in figures)
        {
            figure.Play(Value(figure.figure, summary), Beats(figure.figure, beaten));
        }

        killsMark?.SetActive((beaten & RecordMarks.MostKills) != 0);
    }

    /// <summary>A figure of the round: a count, exact in a double, or the accuracy or the seconds used.</summary>
    public static double Value(ReportFigure figure, RoundSummary summary) => figure switch
    {
        // The two float figures are widened here: left as floats they make float the type of every arm,
        // and a count past 2^24 would be rounded on its way to the card.
        ReportFigure.Accuracy => (double)summary.Accuracy,
        ReportFigure.TimeUsed => (double)summary.SecondsUsed,
        ReportFigure.Kills => summary.Kills,
        ReportFigure.Coins => summary.Coins,
        ReportFigure.Shots => summary.Shots,
        ReportFigure.Hits => summary.Hits,
        ReportFigure.Pellets => summary.Pellets,
        ReportFigure.LongestStreak => summary.LongestStreak,
        ReportFigure.Reloads => summary.Reloads,
        _ => summary.BulletsUsed,
    };

    private static bool Beats(ReportFigure figure, RecordMarks beaten) => figure switch
    {
        ReportFigure.Accuracy => (beaten & RecordMarks.Accuracy) != 0,
        ReportFigure.TimeUsed => (beaten & RecordMarks.FastestWin) != 0,
        ReportFigure.Kills => (beaten & RecordMarks.MostKills) != 0,
        ReportFigure.BulletsUsed => (beaten & RecordMarks.FewestBullets) != 0,
        _ => false,
    };
}
