/*
 * Plays a short countdown round that is lost on time and reads the report card on the lose panel,
 * in English and in Arabic digits. The old record is stored before the hunt is built, so the card
 * has something to compare the round with. One hit, one miss and an expired timer then open the
 * panel, and the figures are read once their count-up has ended.
 */
using System.Linq;
using Wingshot.Game.Records;
using Wingshot.Game.Round;
using Wingshot.Game.Round.Report;
using Wingshot.Game.Weapons;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Round.Report;

/// <summary>The lose panel's report card after a scripted round, against records set before it.</summary>
[Collection("Game")]
public sealed class ReportCardTests
{
    [Theory]
    [InlineData("en", "50%", "2", "1")]
    [InlineData("ar", "٥٠٪", "٢", "١")]
    public void TheCardCountsUpToTheRoundsFiguresAndMarksOnlyTheBeatenRecords(string language, string accuracy, string shots, string kills)
    {
        var game = new TestGame(language: language);
        // One hit in two shots is 0.5 and beats 0.25, while one kill only equals the old best and
        // must stay unmarked.
        game.Context.Records.Set(1, new LevelRecord(BestAccuracy: 0.25f, FastestWin: null, MostKills: 1, FewestBullets: null));
        var hunt = new HuntScene(game, [TestRecords.Level(3, 2, interval: 0.1f), TestRecords.Level(3, 2)]);
        game.Step();
        var gun = game.Find<GunSystem>();
        Marksman.Fire(hunt, gun, hit: true);
        Marksman.Fire(hunt, gun, hit: false);
        // Half a second left already counts as run out, so two frames are enough to lose.
        CountDownTimer.For(game.World)!.initialSeconds = 0.5f;
        game.Step(2);
        var panel = game.Find<GameplayUIManager>().loseUI!;
        Assert.True(panel.activeSelf);

        game.StepSeconds(FigureCounter.CountSeconds + 0.1f);

        var tiles = panel.GetComponent<ReportCard>()!.figures.ToDictionary(f => f.figure);
        string Shown(ReportFigure figure) => tiles[figure].label.text;
        Assert.Equal((accuracy, shots, kills), (Shown(ReportFigure.Accuracy), Shown(ReportFigure.Shots), Shown(ReportFigure.Kills)));
        Assert.Equal(
            (true, false, false),
            (tiles[ReportFigure.Accuracy].mark.activeSelf, tiles[ReportFigure.Kills].mark.activeSelf, tiles[ReportFigure.Shots].mark.activeSelf));
        // A lost round sets no fastest win and no fewest bullets; only the accuracy changes.
        Assert.Equal(new LevelRecord(0.5f, null, 1, null), game.Context.Records.Get(1));
    }
}
