/*
 * Changes the language setting while the menu scene runs and reads the caption of the Hunt button
 * to see which language the menu was built in. `Apply` stores the choice, and the steps after it
 * let the scene rebuild before the caption is looked up again. Arabic captions are compared in
 * shaped form, since that is what the label holds.
 */
using System.Linq;
using Wingshot.Engine.Text;
using Wingshot.Engine.UI;
using Wingshot.Game.Content;
using Wingshot.Game.Settings;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Settings;

[Collection("Game")]
public sealed class LanguageSettingTests
{
    [Theory]
    [InlineData("en", LanguageChoice.Arabic, "صيد")]
    [InlineData("ar", LanguageChoice.English, "Hunt")]
    public void ALanguageChosenInTheMenuRebuildsTheMenuInItAtOnce(string system, LanguageChoice chosen, string hunt)
    {
        var game = new TestGame(language: system).Load(BuildIndex.Menu);
        game.Step(3);

        game.Context.PlayerSettings.Apply(game.Context.PlayerSettings.Current with { Language = chosen });
        game.Step(3);

        Assert.Equal(chosen == LanguageChoice.Arabic, game.Context.IsArabic);
        Assert.Equal(Caption(hunt), HuntCaption(game));
    }

    [Fact]
    public void BackToTheSystemLanguageSpeaksTheSystemsAgain()
    {
        var game = new TestGame(language: "ar-EG").Load(BuildIndex.Menu);
        game.Step(3);
        var settings = game.Context.PlayerSettings;

        settings.Apply(settings.Current with { Language = LanguageChoice.English });
        game.Step(3);
        settings.Apply(settings.Current with { Language = LanguageChoice.System });
        game.Step(3);

        // The player's choice leaves the system language alone, so returning to System still finds
        // "ar-EG" and the menu speaks Arabic.
        Assert.Equal("ar-EG", game.World.Input.systemLanguage);
        Assert.Equal(Caption("صيد"), HuntCaption(game));
    }

    [Fact]
    public void AnotherSettingLeavesTheLanguageAndTheSceneAlone()
    {
        var game = new TestGame().Load(BuildIndex.Menu);
        game.Step(3);
        // This label serves as a marker: a rebuilt menu would have destroyed it.
        var title = game.FindAll<Text>().First(label => label.name == "Title");

        game.Context.PlayerSettings.Apply(game.Context.PlayerSettings.Current with { FieldOfView = 70f });
        game.Step(3);

        Assert.False(title.IsDestroyed);
        Assert.Equal("en", game.World.Input.systemLanguage);
    }

    private static string Caption(string text) => text == "Hunt" ? text : ArabicShaper.Shape(text);

    /// <summary>
    /// The button is looked up anew at each call, because a reference kept from before a rebuild
    /// would point at the old menu.
    /// </summary>
    private static string HuntCaption(TestGame game) =>
        game.World.UI.FindButton("Hunt")!.GetComponentInChildren<Text>()!.text;
}
