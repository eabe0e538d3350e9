using System.Linq;
using Wingshot.Engine.UI;
using Wingshot.Game.Content;
using Wingshot.Game.Hud;
using Wingshot.Game.Round;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Hud;

/// <summary>Every bar of a screen (health, reload, time, progress, a gun's attributes) fills from the reading start: the right in Arabic.</summary>
[Collection("Game")]
public sealed class BarFillOriginTests
{
    [Theory]
    [InlineData(BuildIndex.Menu, "en", FillOrigin.Left)]
    [InlineData(BuildIndex.Menu, "ar", FillOrigin.Right)]
    [InlineData(BuildIndex.LakeHunt, "en", FillOrigin.Left)]
    [InlineData(BuildIndex.LakeHunt, "ar", FillOrigin.Right)]
    [InlineData(BuildIndex.MarshHunt, "ar", FillOrigin.Right)]
    public void EveryHorizontalBarFillsFromTheReadingStart(int scene, string language, FillOrigin expected)
    {
        var game = new TestGame(language: language).Load(scene);
        game.Step(3);
        if (scene == BuildIndex.Menu)
        {
            // The menu's bars are the shop cards' attributes.
            game.QueuePress("Shop");
            game.Step(30);
        }

        // Long enough for the hunt's first birds, whose health bars come with them.
        game.StepUntil(() => scene == BuildIndex.Menu || game.World.FindObjectOfType<BirdHealth>() is not null, 1200);

        var bars = game.World.AllOfType<Image>().Cast<Image>().Where(i => i.filled && i.fillMethod == FillMethod.Horizontal).ToArray();

        Assert.NotEmpty(bars);
        Assert.All(bars, bar => Assert.True(bar.fillOrigin == expected, $"{bar.gameObject.name} fills from the {bar.fillOrigin}"));
    }

    [Theory]
    [InlineData("en", false)]
    [InlineData("ar", true)]
    public void TheWaveSegmentsLightFromTheReadingStart(string language, bool fromTheRight)
    {
        var hunt = new HuntScene([TestRecords.Level(3, 1, interval: 1_000f)], language: language);
        hunt.Game.Step(3);
        var segments = UIBarHandler.For(hunt.Game.World)!.barNodes;

        Assert.Equal(3, segments.Count);
        var first = ((RectTransform)segments[0]).rect.x;
        var second = ((RectTransform)segments[1]).rect.x;
        Assert.Equal(fromTheRight, first > second);
    }
}
