using System;
using System.Globalization;
using Wingshot.Engine.Text;
using Wingshot.Game.Records;

namespace Wingshot.Game.Round.Report;

/// <summary>The report card's and the records' wordings and numbers in both languages; Arabic comes shaped, with Arabic digits.</summary>
public static class FigureText
{
    /// <summary>Between two figures on one line.</summary>
    public const string Separator = "  •  ";

    public static string Caption(ReportFigure figure, bool arabic) => Say(arabic, figure switch
    {
        ReportFigure.Kills => ("Kills", "الطيور"),
        ReportFigure.Coins => ("Coins", "العملات"),
        ReportFigure.Accuracy => ("Accuracy", "الدقة"),
        ReportFigure.Shots => ("Shots", "الطلقات"),
        ReportFigure.Hits => ("Hits", "الإصابات"),
        ReportFigure.Pellets => ("Pellets", "الخردق"),
        ReportFigure.LongestStreak => ("Best streak", "أطول سلسلة"),
        ReportFigure.Reloads => ("Reloads", "مرات التلقيم"),
        ReportFigure.TimeUsed => ("Time", "الوقت"),
        _ => ("Bullets used", "الذخيرة المستهلكة"),
    });

    public static string NewBest(bool arabic) => Say(arabic, ("New best!", "رقم قياسي!"));

    /// <summary>
    /// A figure's value as the card shows it: a whole percentage, minutes and seconds, or a count. The value
    /// comes as a double, which holds every int count exactly (a float would round one above 2^24); the
    /// accuracy, a float share, is scaled as a float, as the records show it.
    /// </summary>
    public static string Value(ReportFigure figure, double value, bool arabic)
    {
        var text = figure switch
        {
            ReportFigure.Accuracy => Percent((float)value),
            ReportFigure.TimeUsed => Clock(value),
            _ => Whole(value),
        };
        return Localise(text, arabic);
    }

    /// <summary>
    /// The records of one level, or a word that there are none yet: the accuracy and the fastest win,
    /// then the kills and the fewest bullets, the two pairs joined by <paramref name="pairBreak"/>
    /// (a line break, or a separator to keep them on one line).
    /// </summary>
    public static string Records(LevelRecord record, bool arabic, string pairBreak)
    {
        if (record.IsEmpty)
        {
            return Say(arabic, ("No records yet", "لا أرقام قياسية بعد"));
        }

        var first = Pair(
            record.BestAccuracy is { } accuracy ? (arabic ? "الدقة " : "Accuracy ") + Percent(accuracy) : null,
            record.FastestWin is { } seconds ? (arabic ? "أسرع فوز " : "Fastest ") + Clock(seconds) : null);
        var second = Pair(
            record.MostKills is { } kills ? (arabic ? "الطيور " : "Kills ") + Whole(kills) : null,
            record.FewestBullets is { } bullets ? (arabic ? "أقل ذخيرة " : "Fewest bullets ") + Whole(bullets) : null);
        return Localise(first is null || second is null ? first ?? second! : first + pairBreak + second, arabic);
    }

    private static string? Pair(string? one, string? other) => one is null || other is null ? one ?? other : one + Separator + other;

    private static string Percent(float share) => Whole(share * 100f) + "%";

    private static string Clock(double seconds)
    {
        var whole = (int)Math.Round(seconds, MidpointRounding.AwayFromZero);
        return (whole / 60).ToString(CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    private static string Whole(double value) => Math.Round(value, MidpointRounding.AwayFromZero).ToString("0", CultureInfo.InvariantCulture);

    // Arabic numbers take Arabic digits and the Arabic percent sign.
    private static string Localise(string text, bool arabic) => arabic ? ArabicShaper.Shape(text.Replace('%', '\u066A')) : text;

    private static string Say(bool arabic, (string English, string Arabic) text) => arabic ? ArabicShaper.Shape(text.Arabic) : text.English;
}
