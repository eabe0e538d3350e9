/*
 * Checks how the system language decides what the game's texts show. `LanguageManager` switches
 * between an Arabic and an English group of objects, and `UITextFixer` shapes Arabic for its label
 * or passes text through unchanged in other languages. The language is set on the host before the
 * components are created and stepped, since they act on it when they start. Expected Arabic comes
 * from `ArabicShaper.Shape`, so these tests cover when shaping happens rather than the letter
 * forms.
 */
using Wingshot.Engine.Core;
using Wingshot.Engine.Text;
using Wingshot.Engine.UI;
using Wingshot.Game.Shell;
using Wingshot.Tests.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Shell;

[Collection("Game")]
public sealed class LanguageTests
{
    /// <summary>
    /// Builds a label with its fixer and steps once so that the fixer has started. `designed` is
    /// the text already on the label, and `arabic` is the replacement the fixer holds for Arabic.
    /// </summary>
    private static (TestHost Host, UITextFixer Fixer, Text Label) Label(string language, string designed = "designed", string arabic = "")
    {
        var host = new TestHost(1);
        host.Host.SetLanguage(language);
        var obj = GameObject.CreateUI(host.World, "Label");
        var label = obj.AddComponent<Text>();
        label.text = designed;
        label.lineSpacing = 1f;
        var fixer = obj.AddComponent<UITextFixer>();
        fixer.text = arabic;
        host.Step();
        return (host, fixer, label);
    }

    /// <summary>
    /// Only the language part counts, in either case and ended by a hyphen or an underscore:
    /// "ar_EG.UTF-8" is Arabic. "arn-CL" and "arq" merely begin with the same letters, so a plain
    /// prefix test would get them wrong. Languages other than Arabic get the English group.
    /// </summary>
    [Theory]
    [InlineData("ar", true)]
    [InlineData("ar-SA", true)]
    [InlineData("AR", true)]
    [InlineData("ar_EG.UTF-8", true)]
    [InlineData("arn-CL", false)]
    [InlineData("arq", false)]
    [InlineData("a", false)]
    [InlineData("", false)]
    [InlineData("fr", false)]
    [InlineData("en", false)]
    public void TheLanguageManagerShowsOneGroup(string language, bool arabic)
    {
        var host = new TestHost(1);
        host.Host.SetLanguage(language);
        var arabicOnly = new GameObject(host.World, "Arabic");
        var englishOnly = new GameObject(host.World, "English");
        var manager = new GameObject(host.World, "Language").AddComponent<LanguageManager>();
        manager.ArabicTexts.Add(arabicOnly);
        manager.EnglishTexts.Add(englishOnly);

        host.Step();

        Assert.Equal((arabic, !arabic), (arabicOnly.activeSelf, englishOnly.activeSelf));
        Assert.Same(manager, LanguageManager.For(host.World));
    }

    [Fact]
    public void ASecondLanguageManagerRemovesItsOwnObject()
    {
        var host = new TestHost(1);
        var first = new GameObject(host.World, "First").AddComponent<LanguageManager>();
        var second = new GameObject(host.World, "Second").AddComponent<LanguageManager>();
        host.Step();

        // The first manager stays registered for the world, and the later one takes its whole
        // object away, not just the component.
        Assert.True(second.gameObject.IsDestroyed);
        Assert.Same(first, LanguageManager.For(host.World));
    }

    [Fact]
    public void OutsideArabicTextsPassUnchangedAndTheSpacingStays()
    {
        var (_, fixer, label) = Label("fr", arabic: "مرحبا");

        // The fixer holds an Arabic text here, but in French it must leave the designed one
        // standing.
        Assert.Equal("designed", label.text);
        fixer.UpdateText("Wave 1 / 3");

        Assert.Equal("Wave 1 / 3", label.text);
        Assert.Equal(1f, label.lineSpacing);
    }

    [Fact]
    public void InArabicEachUpdateShapesTheTextAndKeepsTheDesignedLineSpacing()
    {
        var (_, fixer, label) = Label("ar");

        fixer.UpdateText("المجموعة 1 / 3");
        Assert.Equal(ArabicShaper.Shape("المجموعة 1 / 3"), label.text);
        Assert.Equal(1f, label.lineSpacing);
        // U+0661 is the Arabic-Indic digit one, so shaping also replaces the Western digits.
        Assert.Contains('\u0661', label.text);
        Assert.DoesNotContain('1', label.text);

        fixer.UpdateText("المرحلة 2");
        Assert.Equal(ArabicShaper.Shape("المرحلة 2"), label.text);
        Assert.Equal(1f, label.lineSpacing);
    }

    [Fact]
    public void InArabicAMultiLineLabelShapedAgainLooksTheSame()
    {
        var (_, fixer, label) = Label("ar");

        fixer.UpdateText("المرحلة\n4");
        // Text and spacing are kept together, so that a spacing change building up with each
        // update would show on the second one.
        var once = (label.text, label.lineSpacing);
        fixer.UpdateText("المرحلة\n4");

        Assert.Equal(once, (label.text, label.lineSpacing));
        Assert.Equal(1f, label.lineSpacing);
    }

    [Theory]
    [InlineData("", "designed")]
    [InlineData("مَرْحَبًا", null)]
    [InlineData("سطر\nثاني", null)]
    public void InArabicTheDesignedTextIsShapedAtStartOnlyWhenThereIsOne(string arabic, string? expected)
    {
        // An empty Arabic text leaves "designed" in place. A null `expected` means that the result
        // should be the shaped form of the input.
        var (_, _, label) = Label("ar", arabic: arabic);

        Assert.Equal(expected ?? ArabicShaper.Shape(arabic), label.text);
        Assert.Equal(1f, label.lineSpacing);
        // U+064E is the fatha, a vowel mark found in the second case; it must be gone from the
        // shaped text.
        Assert.DoesNotContain('\u064E', label.text);
        // Shaping neither joins nor adds lines.
        Assert.Equal(arabic.Split('\n').Length, label.text.Split('\n').Length);
    }

    [Fact]
    public void ShapedLinesKeepTheirOrder()
    {
        var (_, fixer, label) = Label("ar");

        fixer.UpdateText("سطر\nثاني");

        // Each line must equal its own text shaped alone, in the order given. Shaping the whole
        // string as one right-to-left run could put the second line first.
        var lines = label.text.Split('\n');
        Assert.Equal(ArabicShaper.Shape("سطر"), lines[0]);
        Assert.Equal(ArabicShaper.Shape("ثاني"), lines[1]);
    }
}
