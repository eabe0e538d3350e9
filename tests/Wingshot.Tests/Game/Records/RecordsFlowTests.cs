using System.Linq;
using Wingshot.Engine.UI;
using Wingshot.Game.Content;
using Wingshot.Game.Records;
using Wingshot.Game.Round;
using Wingshot.Game.Round.Report;
using Wingshot.Game.Weapons;
using Wingshot.Tests.Game.Fixtures;
using Xunit;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Game.Records;

/// <summary>Records made by played rounds, over one data folder, through games started one after another.</summary>
[Collection("Game")]
public sealed class RecordsFlowTests
{
    [Fact]
    public void RecordsAreBeatenAndKeptAcrossANewGame()
    {
        using var folder = new TempFolder();

        var first = LoseAfter(folder, "HM");
        Assert.Equal(RecordMarks.None, first.Beaten);

        // A new game over the same folder: two hits of two beat both of the first round's figures.
        var second = LoseAfter(folder, "HH");
        Assert.Equal(RecordMarks.Accuracy | RecordMarks.MostKills, second.Beaten);
        Assert.True(second.Marks);

        var third = new TestGame(dataFolder: folder.Path);
        Assert.Equal(new LevelRecord(1f, null, 2, null), third.Context.Records.Get(1));
        third.Load(BuildIndex.Menu);
        third.Step(2);
        Assert.Equal("Accuracy 100%  •  Kills 2", third.World.FindObjectsOfType<Text>().Single(t => t.name == "Level Records").text);
    }

    /// <summary>Plays the first level in the lake with these shots (H hits, M misses), lets the time run out and counts the report.</summary>
    private static (RecordMarks Beaten, bool Marks) LoseAfter(TempFolder folder, string shots)
    {
        var game = new TestGame(dataFolder: folder.Path);
        var hunt = new HuntScene(game, [TestRecords.Level(3, 2, interval: 0.1f), TestRecords.Level(3, 2)]);
        game.Step();
        var gun = game.Find<GunSystem>();
        foreach (var shot in shots)
        {
            Marksman.Fire(hunt, gun, hit: shot == 'H');
        }

        CountDownTimer.For(game.World)!.initialSeconds = 0.5f;
        game.Step(2);
        game.StepSeconds(FigureCounter.CountSeconds + 0.1f);
        var card = game.Find<GameplayUIManager>().loseUI!.GetComponent<ReportCard>()!;
        var marked = card.figures.Where(f => f.mark.activeSelf).Select(f => f.figure).ToArray();
        return (game.Find<RoundStatistics>().Beaten, marked.SequenceEqual([ReportFigure.Kills, ReportFigure.Accuracy]));
    }
}
