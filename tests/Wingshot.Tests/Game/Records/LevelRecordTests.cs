/*
 * Checks how LevelRecord.With sets a finished round against a stored record and returns the
 * updated record with marks for the figures beaten. Countdown rounds count for accuracy, fastest
 * win and most kills, bullet rounds for accuracy and fewest bullets.
 */
using Wingshot.Game.Records;
using Wingshot.Game.Round;
using Xunit;

namespace Wingshot.Tests.Game.Records;

public sealed class LevelRecordTests
{
    /// <summary>
    /// Has figures of both kinds, so each row also shows that those of the other kind stay as they
    /// were.
    /// </summary>
    private static readonly LevelRecord stored = new(BestAccuracy: 0.5f, FastestWin: 60f, MostKills: 8, FewestBullets: 30);

    /// <summary>
    /// The sixth value is the kills, where 0 means as many as the hits. The winning bullet round
    /// thus has 15 kills, more than the stored 8, yet leaves MostKills alone.
    /// </summary>
    public static TheoryData<RoundLimit, bool, int, int, float, int, RecordMarks, LevelRecord> Rounds => new()
    {
        // Better on every count of its kind.
        { RoundLimit.Countdown, true, 10, 9, 40f, 0, RecordMarks.Accuracy | RecordMarks.FastestWin | RecordMarks.MostKills, stored with { BestAccuracy = 0.9f, FastestWin = 40f, MostKills = 9 } },
        { RoundLimit.Bullets, true, 20, 15, 0f, 0, RecordMarks.Accuracy | RecordMarks.FewestBullets, stored with { BestAccuracy = 0.75f, FewestBullets = 20 } },

        // A lost round sets no fastest win and no fewest bullets, however short.
        { RoundLimit.Countdown, false, 4, 1, 5f, 9, RecordMarks.MostKills, stored with { MostKills = 9 } },
        { RoundLimit.Bullets, false, 4, 1, 0f, 0, RecordMarks.None, stored },

        // Equal is not beaten; worse changes nothing; a round without shots has no accuracy.
        { RoundLimit.Countdown, true, 10, 5, 60f, 8, RecordMarks.None, stored },
        { RoundLimit.Countdown, true, 10, 1, 90f, 2, RecordMarks.None, stored },
        { RoundLimit.Countdown, false, 0, 0, 120f, 0, RecordMarks.None, stored },
    };

    [Theory]
    [MemberData(nameof(Rounds))]
    public void ARoundBeatsOnlyTheFiguresOfItsKindThatItImproves(RoundLimit limit, bool won, int shots, int hits, float seconds, int kills, RecordMarks beaten, LevelRecord expected)
    {
        var round = Round(limit, won, shots, hits, seconds, kills == 0 ? hits : kills);

        var (record, marks) = stored.With(round);

        Assert.Equal((expected, beaten), (record, marks));
    }

    [Fact]
    public void TheFirstRoundOfALevelSetsItsFiguresWithoutMarkingThemAsBeaten()
    {
        // An empty record has nothing to beat: the figures are filled in, with 3 hits of 4 shots
        // giving 0.75, but no mark is set.
        var (record, marks) = default(LevelRecord).With(Round(RoundLimit.Countdown, true, 4, 3, 33f, 3));

        Assert.Equal((new LevelRecord(0.75f, 33f, 3, null), RecordMarks.None), (record, marks));
    }

    /// <summary>
    /// The cast keeps the division from being a whole-number one, where 9 / 10 would be 0, and the
    /// test for no shots avoids 0 / 0, which is NaN in floats.
    /// </summary>
    private static RoundSummary Round(RoundLimit limit, bool won, int shots, int hits, float seconds, int kills) =>
        new(1, limit, won, shots, shots, hits, shots == 0 ? 0f : (float)hits / shots, kills, kills * 5, hits, 0, seconds);
}
