using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Wingshot.Engine.Text;

namespace Wingshot.Game.Review;

/// <summary>
/// What the misses of a round have in common: on average how far behind (or ahead of) the birds
/// they went along each bird's way across the sky, and how far above or below.
/// </summary>
public readonly record struct ShotReview(int Shots, int Hits, int MissesNearBirds, float Along, float Vertical)
{
    /// <summary>A lead or lag smaller than this is not worth a word.</summary>
    public const float Negligible = 0.5f;

    public static ShotReview Of(IReadOnlyList<ShotMark> marks)
    {
        var hits = 0;
        var misses = 0;
        var along = 0f;
        var vertical = 0f;
        foreach (var mark in marks)
        {
            if (mark.Hit)
            {
                hits++;
                continue;
            }

            if (mark.Bird is null)
            {
                continue;
            }

            misses++;
            var offset = mark.Offset;
            if (mark.BirdMotion.LengthSquared() > 1e-6f)
            {
                along += Vector2.Dot(offset, Vector2.Normalize(mark.BirdMotion));
            }

            vertical += offset.Y;
        }

        return misses == 0
            ? new ShotReview(marks.Count, hits, 0, 0f, 0f)
            : new ShotReview(marks.Count, hits, misses, along / misses, vertical / misses);
    }

    /// <summary>The review in one sentence, such as "Misses land behind the birds by 3.2° on average."</summary>
    public string Summary(bool arabic)
    {
        if (Shots == 0)
        {
            return arabic ? ArabicShaper.Shape("لم تُطلق أي طلقة.") : "No shots were fired.";
        }

        if (MissesNearBirds == 0)
        {
            return Hits == Shots
                ? (arabic ? ArabicShaper.Shape("كل الطلقات أصابت.") : "Every shot hit.")
                : (arabic ? ArabicShaper.Shape("لم يكن طائر قرب أي طلقة ضائعة.") : "No miss had a bird near it.");
        }

        var alongFirst = MathF.Abs(Along) >= MathF.Abs(Vertical);
        var (first, firstWord) = alongFirst ? (Along, AlongWord(Along, arabic)) : (Vertical, VerticalWord(Vertical, arabic));
        var (second, secondWord) = alongFirst ? (Vertical, VerticalWord(Vertical, arabic)) : (Along, AlongWord(Along, arabic).Replace(" of", string.Empty, StringComparison.Ordinal));
        var tail = MathF.Abs(second) >= Negligible ? (arabic ? $" و{Degrees(second)} {secondWord}" : $", and {Degrees(second)} {secondWord}") : string.Empty;
        return arabic
            ? ArabicShaper.Shape($"الطلقات الضائعة تقع {firstWord} الطيور بمقدار {Degrees(first)} في المتوسط{tail}.")
            : $"Misses land {firstWord} the birds by {Degrees(first)} on average{tail}.";
    }

    private static string AlongWord(float along, bool arabic) => along < 0f ? (arabic ? "خلف" : "behind") : (arabic ? "أمام" : "ahead of");

    private static string VerticalWord(float vertical, bool arabic) => vertical < 0f ? (arabic ? "تحت" : "below") : (arabic ? "فوق" : "above");

    private static string Degrees(float value) => MathF.Abs(value).ToString("0.0", CultureInfo.InvariantCulture) + "°";
}
