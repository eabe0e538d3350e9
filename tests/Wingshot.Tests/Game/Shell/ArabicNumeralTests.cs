/*
 * Runs the hunts and the menu in English and Arabic and inspects the digits in the labels on
 * screen. Labels are found by object name, so renaming one in a scene breaks the lookup here. The
 * hunt test reads the figures shown during play first, then brings up the win display and reads
 * its two counters.
 */
using System.Linq;
using Wingshot.Engine.UI;
using Wingshot.Game.Content;
using Wingshot.Game.Round;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Shell;

/// <summary>Every number the player reads uses the digits of the language: Western in English, Arabic-Indic in Arabic.</summary>
[Collection("Game")]
public sealed class ArabicNumeralTests
{
    [Theory]
    [InlineData(BuildIndex.LakeHunt, "en", new[] { "Round Limit", "Wallet Label", "Ammo Label" })]
    [InlineData(BuildIndex.LakeHunt, "ar", new[] { "Round Limit", "Wallet Label", "Ammo Label" })]
    [InlineData(BuildIndex.MarshHunt, "en", new[] { "Round Limit", "Wallet Label", "Ammo Label" })]
    [InlineData(BuildIndex.MarshHunt, "ar", new[] { "Round Limit", "Wallet Label", "Ammo Label" })]
    public void TheHuntsFiguresAndTheWinCountsUseTheLanguagesDigits(int scene, string language, string[] labels)
    {
        var hunt = new HuntScene(buildIndex: scene, language: language);
        var game = hunt.Game;
        game.StepSeconds(2f);
        hunt.Kill(1);
        game.Step(2);
        foreach (var name in labels)
        {
            AssertDigits(language, name, Label(game, name));
        }

        hunt.Spawner.ShowWinUI();
        // The wait is tied to the banner's own length, with 3 seconds more, so that the counters
        // are read only after it has passed.
        game.StepSeconds(BirdsGenerator.BannerSeconds + 3f);
        AssertDigits(language, "Birds Counter", Label(game, "Birds Counter"));
        AssertDigits(language, "Coins Counter", Label(game, "Coins Counter"));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void TheShopsPricesAndStatsAndThePacksPricesUseTheLanguagesDigits(string language)
    {
        var game = new TestGame(language: language).Load(BuildIndex.Menu);
        game.StepSeconds(1f);

        // Prices may sit on the "Pack Buy" object or on a child of it, so the parent's name is
        // checked too. Texts without digits are left out, because `AssertDigits` would fail them.
        // `char.IsDigit` accepts both kinds of digit, so a figure in the wrong ones still reaches
        // the check.
        var texts = game.World.FindObjectsOfType<Text>()
            .Where(t => t.gameObject.name is "Value" || t.gameObject.name.StartsWith("Pack Buy") || t.transform.parent?.gameObject.name.StartsWith("Pack Buy") == true)
            .Select(t => t.text)
            .Where(t => t.Any(char.IsDigit))
            .ToList();
        // `Assert.All` passes on an empty list, so a filter that matched nothing would otherwise
        // go unnoticed.
        Assert.NotEmpty(texts);
        Assert.All(texts, text => AssertDigits(language, "shop figure", text));
    }

    private static string Label(TestGame game, string name) =>
        game.World.FindObjectsOfType<Text>().Single(t => t.gameObject.name == name).text;

    /// <summary>
    /// Fails on a mixture of the two kinds of digit and also on a text with none, so the label must
    /// really hold a figure.
    /// </summary>
    private static void AssertDigits(string language, string name, string text)
    {
        var western = text.Any(c => c is >= '0' and <= '9');
        var arabic = text.Any(c => c is >= '\u0660' and <= '\u0669');
        Assert.True(language == "ar" ? arabic && !western : western && !arabic, $"\"{name}\" reads \"{text}\" in {language}");
    }
}
