using System.Linq;
using System.Text;
using Wingshot.Engine.Text;
using Xunit;

namespace Wingshot.Tests.Engine.Text;

// Expected strings are in display order, left to right, written as code points so every form is visible.
// The comments name the forms from the left: isol, fina, init, medi.
public sealed class ArabicShaperTests
{
    private const char Tatweel = '\u0640';

    [Theory]
    // 3 / 1, then teh marbuta fina, ain init, waw fina, meem medi, jeem medi, meem medi, lam init, alef isol
    [InlineData("المجموعة 1 / 3", "\u0663 / \u0661 \uFE94\uFECB\uFEEE\uFEE4\uFEA0\uFEE4\uFEDF\uFE8D")]
    // hah isol, alef fina, jeem medi, noon medi, beh init | 4 | teh marbuta fina, lam medi, hah init, reh fina,
    // meem medi, lam init, alef isol | teh fina, meem medi, meem medi, teh init, alef-hamza isol | dal fina, qaf medi, lam init
    [InlineData(
        "لقد أتممت المرحلة 4 بنجاح",
        "\uFEA1\uFE8E\uFEA0\uFEE8\uFE91 \u0664 \uFE94\uFEE0\uFEA3\uFEAE\uFEE4\uFEDF\uFE8D \uFE96\uFEE4\uFEE4\uFE97\uFE83 \uFEAA\uFED8\uFEDF")]
    // 4, then teh marbuta fina, lam medi, hah init, reh fina, meem medi, lam init, alef isol
    [InlineData("المرحلة 4", "\u0664 \uFE94\uFEE0\uFEA3\uFEAE\uFEE4\uFEDF\uFE8D")]
    // 12 stays in its own order as one number
    [InlineData("المرحلة " + "12", "\u0661\u0662 \uFE94\uFEE0\uFEA3\uFEAE\uFEE4\uFEDF\uFE8D")]
    // the same label typed with Arabic-Indic digits
    [InlineData("المرحلة ٤", "\u0664 \uFE94\uFEE0\uFEA3\uFEAE\uFEE4\uFEDF\uFE8D")]
    public void ShapesGameLabels(string logical, string expected) => AssertShaped(expected, logical);

    [Theory]
    // reh isol, alef isol, dal isol: none of them joins the letter after it
    [InlineData("دار", "\uFEAD\uFE8D\uFEA9")]
    // dal isol, reh isol, waw isol
    [InlineData("ورد", "\uFEA9\uFEAD\uFEED")]
    // beh isol, alef fina, beh init
    [InlineData("باب", "\uFE8F\uFE8E\uFE91")]
    // teh fina, yeh medi, beh init
    [InlineData("بيت", "\uFE96\uFEF4\uFE91")]
    // teh marbuta fina, seen init, reh isol, dal fina, meem init
    [InlineData("مدرسة", "\uFE94\uFEB3\uFEAD\uFEAA\uFEE3")]
    // lam isol, waw isol, waw-hamza fina, seen medi, meem init
    [InlineData("مسؤول", "\uFEDD\uFEED\uFE86\uFEB4\uFEE3")]
    // hamza isol (never joins), yeh fina, sheen init
    [InlineData("شيء", "\uFE80\uFEF2\uFEB7")]
    // hamza isol, alef fina, meem medi, seen init
    [InlineData("سماء", "\uFE80\uFE8E\uFEE4\uFEB3")]
    // alef maksura fina, lam medi, ain init
    [InlineData("على", "\uFEF0\uFEE0\uFECB")]
    // ain isol
    [InlineData("ع", "\uFEC9")]
    // beh isol, space, beh isol: a space breaks the joining
    [InlineData("ب ب", "\uFE8F \uFE8F")]
    // tatweel joins on both sides: beh init before it, beh fina after it, hamza still isol
    [InlineData("بـ", "\u0640\uFE91")]
    [InlineData("ـب", "\uFE90\u0640")]
    [InlineData("ـء", "\uFE80\u0640")]
    // Persian letters: tcheh fina, gaf init | keheh fina, farsi yeh init
    [InlineData("گچ", "\uFB7B\uFB94")]
    [InlineData("یک", "\uFB8F\uFBFE")]
    public void LettersTakeTheirContextualForms(string logical, string expected) => AssertShaped(expected, logical);

    [Theory]
    // lam-alef isol, one for each of the four alefs
    [InlineData("لا", "\uFEFB")]
    [InlineData("لآ", "\uFEF5")]
    [InlineData("لأ", "\uFEF7")]
    [InlineData("لإ", "\uFEF9")]
    // meem isol (the ligature does not join forward), lam-alef fina, seen init
    [InlineData("سلام", "\uFEE1\uFEFC\uFEB3")]
    // lam isol, waw isol, lam-alef-hamza-above isol (alef before it does not join), alef isol
    [InlineData("الأول", "\uFEDD\uFEED\uFEF7\uFE8D")]
    // lam-alef-hamza-above fina, meem init
    [InlineData("ملأ", "\uFEF8\uFEE3")]
    // noon isol, lam-alef-madda fina, meem init
    [InlineData("ملآن", "\uFEE5\uFEF6\uFEE3")]
    // meem isol, lam-alef fina, seen init, lam-alef-hamza-below fina, lam init
    [InlineData("للإسلام", "\uFEE1\uFEFC\uFEB3\uFEFA\uFEDF")]
    // lam-alef isol, alef-hamza-below isol
    [InlineData("إلا", "\uFEFB\uFE87")]
    // a fatha between lam and alef does not stop the ligature
    [InlineData("لَا", "\uFEFB")]
    // lam before another letter stays a letter: meem fina, lam init
    [InlineData("لم", "\uFEE2\uFEDF")]
    public void LamFollowedByAlefBecomesOneLigature(string logical, string expected) => AssertShaped(expected, logical);

    [Theory]
    // dal fina, meem medi, hah medi, meem init: the same with and without marks
    [InlineData("محمد", "\uFEAA\uFEE4\uFEA4\uFEE3")]
    [InlineData("مُحَمَّد", "\uFEAA\uFEE4\uFEA4\uFEE3")]
    [InlineData("محمدؐ", "\uFEAA\uFEE4\uFEA4\uFEE3")]
    // meem fina, seen medi, beh init
    [InlineData("بِسْمِ", "\uFEE2\uFEB4\uFE91")]
    // alef isol, thal fina, heh init: the superscript alef is dropped
    [InlineData("هٰذا", "\uFE8D\uFEAC\uFEEB")]
    // lam-alef isol with a Quranic pause mark after it
    [InlineData("لاۖ", "\uFEFB")]
    public void TashkeelIsRemovedWithoutBreakingTheJoining(string logical, string expected) => AssertShaped(expected, logical);

    [Theory]
    // Latin words and the space between them keep their order inside the right-to-left line:
    // noon isol, lam-alef-madda isol, alef isol | Start Game | tah fina, ghain medi, dad init, alef isol
    [InlineData("اضغط Start Game الآن", "\uFEE5\uFEF5\uFE8D Start Game \uFEC2\uFED0\uFEBF\uFE8D")]
    // a number after a Latin word belongs to it: Level 2 | alef maksura isol, waw fina, teh medi, seen medi,
    // meem medi, lam init, alef isol
    [InlineData("المستوى Level 2", "Level \u0662 \uFEEF\uFEEE\uFE98\uFEB4\uFEE4\uFEDF\uFE8D")]
    // brackets are mirrored in right-to-left context: sad fina, noon init | (Text) | sad fina, noon init
    [InlineData("نص (Text) نص", "\uFEBA\uFEE7 (Text) \uFEBA\uFEE7")]
    [InlineData("المرحلة (4)", "(\u0664) \uFE94\uFEE0\uFEA3\uFEAE\uFEE4\uFEDF\uFE8D")]
    // a slash directly between digits keeps them one number
    [InlineData("المجموعة 1/3", "\u0661/\u0663 \uFE94\uFECB\uFEEE\uFEE4\uFEA0\uFEE4\uFEDF\uFE8D")]
    // the percent sign stays with its number: 50% | meem fina, sad medi, khah init
    [InlineData("خصم 50%", "\u0665\u0660% \uFEE2\uFEBC\uFEA7")]
    // so does one set a space after it, as the settings write "100 %", and the degree sign likewise
    [InlineData("خصم 50 %", "\u0665\u0660 % \uFEE2\uFEBC\uFEA7")]
    [InlineData("خصم 60°", "\u0666\u0660° \uFEE2\uFEBC\uFEA7")]
    [InlineData("خصم 60 °", "\u0666\u0660 ° \uFEE2\uFEBC\uFEA7")]
    // a sign that starts a number stays on its left; a dash between words is not a sign
    [InlineData("خصم -5°", "-\u0665° \uFEE2\uFEBC\uFEA7")]
    [InlineData("خصم - 5", "\u0665 - \uFEE2\uFEBC\uFEA7")]
    // trailing punctuation ends up on the left: ! then lam-alef isol
    [InlineData("لا!", "!\uFEFB")]
    // Arabic question mark, alef isol, thal isol, alef fina, meem medi, lam init
    [InlineData("لماذا؟", "\u061F\uFE8D\uFEAB\uFE8E\uFEE4\uFEDF")]
    // punctuation between Latin and Arabic follows the line: lam-alef isol, space, !, Hello, space, lam fina, qaf init
    [InlineData("قل Hello! لا", "\uFEFB !Hello \uFEDE\uFED7")]
    public void MixedLinesKeepLatinAndNumbersLeftToRight(string logical, string expected) => AssertShaped(expected, logical);

    [Theory]
    [InlineData("المرحلة 4\nبنجاح", "\u0664 \uFE94\uFEE0\uFEA3\uFEAE\uFEE4\uFEDF\uFE8D\n\uFEA1\uFE8E\uFEA0\uFEE8\uFE91")]
    [InlineData("لا\r\nدار", "\uFEFB\n\uFEAD\uFE8D\uFEA9")]
    [InlineData("لا\rدار", "\uFEFB\n\uFEAD\uFE8D\uFEA9")]
    [InlineData("لا\n\nدار", "\uFEFB\n\n\uFEAD\uFE8D\uFEA9")]
    // letters do not join across a line break: beh isol on both lines
    [InlineData("ب\nب", "\uFE8F\n\uFE8F")]
    // a line without Arabic keeps its order
    [InlineData("Level 4\nالمرحلة 4", "Level \u0664\n\u0664 \uFE94\uFEE0\uFEA3\uFEAE\uFEE4\uFEDF\uFE8D")]
    public void LinesAreShapedOneByOneInTheirOrder(string logical, string expected) => AssertShaped(expected, logical);

    [Theory]
    // a price on its own
    [InlineData("350", "\u0663\u0665\u0660")]
    // a number on the line after an Arabic word: teh marbuta fina, lam medi, hah init, reh fina, meem medi, lam init, alef isol
    [InlineData("المرحلة\n4", "\uFE94\uFEE0\uFEA3\uFEAE\uFEE4\uFEDF\uFE8D\n\u0664")]
    [InlineData("4\r\nالمرحلة", "\u0664\n\uFE94\uFEE0\uFEA3\uFEAE\uFEE4\uFEDF\uFE8D")]
    [InlineData("Level 12", "Level \u0661\u0662")]
    [InlineData("Wave 1 / 3", "Wave \u0661 / \u0663")]
    [InlineData("(a) [b] 3.5%", "(a) [b] \u0663.\u0665%")]
    [InlineData("0123456789", "\u0660\u0661\u0662\u0663\u0664\u0665\u0666\u0667\u0668\u0669")]
    public void WesternDigitsBecomeArabicIndicOnEveryLine(string logical, string expected) => AssertShaped(expected, logical);

    [Theory]
    [InlineData("")]
    [InlineData("Level")]
    [InlineData("Hello\r\nWorld")]
    [InlineData("(a) [b] %")]
    [InlineData("\u0663\u0665\u0660")]
    public void TextWithoutArabicLettersOrWesternDigitsIsReturnedUntouched(string text) => Assert.Same(text, ArabicShaper.Shape(text));

    public static TheoryData<char> DualJoiningLetters => Letters("ئبتثجحخسشصضطظعغفقكلمنهيٹپچکگھہی");

    public static TheoryData<char> RightJoiningLetters => Letters("آأؤإاةدذرزوىٱڈڑژے");

    [Theory]
    [MemberData(nameof(DualJoiningLetters))]
    public void DualJoiningLettersHaveFourDistinctFormsOfTheSameLetter(char letter)
    {
        char isolated = Single(ArabicShaper.Shape($"{letter}"));
        char initial = ArabicShaper.Shape($"{letter}{Tatweel}")[1];
        char medial = ArabicShaper.Shape($"{Tatweel}{letter}{Tatweel}")[1];
        char final = ArabicShaper.Shape($"{Tatweel}{letter}")[0];

        char[] forms = [isolated, final, initial, medial];
        Assert.Equal(4, forms.Distinct().Count());
        Assert.All(forms, form => AssertPresentationFormOf(letter, form));
    }

    [Theory]
    [MemberData(nameof(RightJoiningLetters))]
    public void RightJoiningLettersNeverJoinTheLetterAfterThem(char letter)
    {
        char isolated = Single(ArabicShaper.Shape($"{letter}"));
        char beforeTatweel = ArabicShaper.Shape($"{letter}{Tatweel}")[1];
        char final = ArabicShaper.Shape($"{Tatweel}{letter}")[0];

        Assert.Equal(isolated, beforeTatweel);
        Assert.NotEqual(isolated, final);
        AssertPresentationFormOf(letter, isolated);
        AssertPresentationFormOf(letter, final);
    }

    [Fact]
    public void ShapingAllocatesNothingButTheResult()
    {
        const string label = "لقد أتممت المرحلة 4 بنجاح";
        ArabicShaper.Shape(label);

        long before = System.GC.GetAllocatedBytesForCurrentThread();
        string shaped = ArabicShaper.Shape(label);
        long allocated = System.GC.GetAllocatedBytesForCurrentThread() - before;

        // A string object: header, method table, length and the characters with a terminator.
        Assert.InRange(allocated, 1, 32 + (2 * shaped.Length));
    }

    private static void AssertShaped(string expected, string logical) =>
        Assert.Equal(CodePoints(expected), CodePoints(ArabicShaper.Shape(logical)));

    // Unicode's compatibility decomposition maps every presentation form back to its base letter.
    private static void AssertPresentationFormOf(char letter, char form)
    {
        Assert.NotEqual(letter, form);
        Assert.Equal($"{letter}", $"{form}".Normalize(NormalizationForm.FormKC));
    }

    private static char Single(string text) => Assert.Single(text);

    private static TheoryData<char> Letters(string letters)
    {
        var data = new TheoryData<char>();
        foreach (char letter in letters)
        {
            data.Add(letter);
        }

        return data;
    }

    private static string CodePoints(string text) => string.Join(' ', text.Select(c => $"U+{(int)c:X4}"));
}
