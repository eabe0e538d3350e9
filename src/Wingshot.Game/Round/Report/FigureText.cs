using System;
using System.Collections.Generic;
using System.Globalization;
using Wingshot.Engine.Text;
using Wingshot.Game.Records;

namespace Wingshot.Game.Round.Report;

/// <summary>The report card's and the records' wordings and numbers in both languages; Arabic comes shaped, with Arabic digits.</summary>
public static class FigureText
{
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

    /// <summary>A figure's value as the card shows it: a whole percentage, minutes and seconds, or a count.</summary>
    public static string Value(ReportFigure figure, float value, bool arabic)
    {
        var text = figure switch
        {
            ReportFigure.Accuracy => Percent(value),
            ReportFigure.TimeUsed => Clock(value),
            _ => Whole(value),
        };
        return Localise(text, arabic);
    }

    /// <summary>The records of one level on one line, or a word that there are none yet.</summary>
    public static string Records(LevelRecord record, bool arabic)
    {
        if (record.IsEmpty)
        {
            return Say(arabic, ("No records yet", "لا أرقام قياسية بعد"));
        }

        var parts = new List<string>(4);
        if (record.BestAccuracy is { } accuracy)
        {
            parts.Add((arabic ? "الدقة " : "Accuracy ") + Percent(accuracy));
        }

        if (record.FastestWin is { } seconds)
        {
            parts.Add((arabic ? "أسرع فوز " : "Fastest ") + Clock(seconds));
        }

        if (record.MostKills is { } kills)
        {
            parts.Add((arabic ? "الطيور " : "Kills ") + Whole(kills));
        }

        if (record.FewestBullets is { } bullets)
        {
            parts.Add((arabic ? "أقل ذخيرة " : "Fewest bullets ") + Whole(bullets));
        }

        return Localise(string.Join("  •  ", parts), arabic);
    }

    private static string Percent(float share) => Whole(share * 100f) + "%";

    private static string Clock(float seconds)
    {
        var whole = (int)MathF.Round(seconds, MidpointRounding.AwayFromZero);
        return (whole / 60).ToString(CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    private static string Whole(float value) => Math.Round(value, MidpointRounding.AwayFromZero).ToString("0", CultureInfo.InvariantCulture);

    // Arabic numbers take Arabic digits and the Arabic percent sign.
    private static string Localise(string text, bool arabic) => arabic ? ArabicShaper.Shape(text.Replace('%', '\u066A')) : text;

    private static string Say(bool arabic, (string English, string Arabic) text) => arabic ? ArabicShaper.Shape(text.Arabic) : text.English;
}
