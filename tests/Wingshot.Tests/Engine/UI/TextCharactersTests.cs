using System;
using System.Globalization;
using Wingshot.Engine.Core;
using Xunit;
using EngineText = Wingshot.Engine.UI.Text;

namespace Wingshot.Tests.Engine.UI;

/// <summary>A label fed characters instead of strings: what it shows, when the host sees a change, and what it costs.</summary>
public sealed class TextCharactersTests
{
    [Theory]
    // String, then characters, then string: each step is a change.
    [InlineData("12", "345", "6", 2)]
    // Characters equal to the shown string, and that string again, are no change.
    [InlineData("12", "12", "12", 0)]
    // A long text grows the buffer; the shorter string after it shows only itself.
    [InlineData("", "1234567890123456", "7", 2)]
    // Back to the string held before the characters: a change, though the old string object is the same.
    [InlineData("ab", "cd", "ab", 2)]
    public void ShowsTheLastTextAndCountsOnlyChanges(string first, string characters, string last, int changes)
    {
        var label = NewLabel();
        label.text = first;
        var start = label.version;

        label.SetCharacters(characters);
        Assert.Equal(characters, label.characters.ToString());
        Assert.Equal(characters, label.text);
        label.text = last;

        Assert.Equal(last, label.text);
        Assert.Equal(last, label.characters.ToString());
        Assert.Equal(changes, label.version - start);
    }

    [Fact]
    public void ANumberShownAgainAndAgainAllocatesNothingOnceTheBufferFits()
    {
        var label = NewLabel();
        Span<char> digits = stackalloc char[11];
        label.SetCharacters("0000");
        var start = label.version;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var number = 1000; number < 1100; number++)
        {
            number.TryFormat(digits, out var length, default, CultureInfo.InvariantCulture);
            label.SetCharacters(digits[..length]);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal(100, label.version - start);
        Assert.Equal("1099", label.text);
    }

    private static EngineText NewLabel()
    {
        return GameObject.CreateUI(new UIScene().World, "Label").AddComponent<EngineText>();
    }
}
