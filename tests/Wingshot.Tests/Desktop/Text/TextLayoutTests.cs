/*
 * Checks where TextLayout puts glyph quads for a given alignment, line spacing and font size. Each
 * test calls Build on a new layout with a small synthetic glyph table, then reads Count and Quads.
 * A quad's position is the pen and line top plus the glyph's own offset, which is why the expected
 * values carry an extra 1, or 2 when the font size doubles the scale.
 */
using System.Linq;
using Wingshot.Desktop.Text;
using Wingshot.Engine.UI;
using Xunit;

namespace Wingshot.Tests.Desktop.Text;

public class TextLayoutTests
{
    // An atlas at base size 10: every visible glyph is 6 wide, 8 tall, 1 right of the pen and 1 below the line top, advancing 7.
    private static readonly GlyphTable glyphs = MakeTable("AB?ا", " ");

    /// <summary>
    /// "AB" is 14 wide and 10 tall, which leaves 58 × 40 of the 72 × 50 rectangle free. Centring
    /// takes half of that, giving 29 and 20.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.UpperCenter, 29f, 0f)]
    [InlineData(TextAnchor.UpperRight, 58f, 0f)]
    [InlineData(TextAnchor.MiddleLeft, 0f, 20f)]
    [InlineData(TextAnchor.MiddleCenter, 29f, 20f)]
    [InlineData(TextAnchor.LowerRight, 58f, 40f)]
    public void AlignsTheLineInItsRectangle(TextAnchor alignment, float penX, float lineTop)
    {
        var layout = new TextLayout();
        layout.Build("AB", glyphs, 10f, alignment, 1f, 72f, 50f);

        Assert.Equal(2, layout.Count);
        Assert.Equal(penX + 1f, layout.Quads[0].X, 3);
        Assert.Equal(penX + 8f, layout.Quads[1].X, 3);
        Assert.Equal(lineTop + 1f, layout.Quads[0].Y, 3);
    }

    /// <summary>
    /// The step between lines is the font size times the spacing. A negative step stacks upwards
    /// but the block still starts at the top: at -2 three lines sit at 40, 20 and 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 10f, 20f)]
    [InlineData(1.5f, 0f, 15f, 30f)]
    [InlineData(-1f, 20f, 10f, 0f)]
    [InlineData(-2f, 40f, 20f, 0f)]
    public void LineSpacingSignGivesTheDirectionLinesAdvanceIn(float spacing, float first, float second, float third)
    {
        var layout = new TextLayout();
        layout.Build("A\nA\nA", glyphs, 10f, TextAnchor.UpperLeft, spacing, 100f, 100f);

        // Takes off the glyph's offset of 1 to recover the line top.
        var tops = layout.Quads.ToArray().Select(q => q.Y - 1f).ToArray();
        Assert.Equal(new[] { first, second, third }, tops);
    }

    [Fact]
    public void NegativeSpacingKeepsTheBlockInsideItsAlignment()
    {
        var layout = new TextLayout();
        layout.Build("A\nA", glyphs, 10f, TextAnchor.LowerLeft, -1f, 100f, 100f);

        // Two lines fill 20 units at the bottom: the first line is the lower one.
        Assert.Equal(90f + 1f, layout.Quads[0].Y, 3);
        Assert.Equal(80f + 1f, layout.Quads[1].Y, 3);
    }

    [Fact]
    public void EachLineIsAlignedOnItsOwn()
    {
        var layout = new TextLayout();
        layout.Build("AB\nA", glyphs, 10f, TextAnchor.UpperRight, 1f, 50f, 50f);

        Assert.Equal(50f - 14f + 1f, layout.Quads[0].X, 3);
        // Index 2 is the second line's glyph, as the line break produces no quad.
        Assert.Equal(50f - 7f + 1f, layout.Quads[2].X, 3);
    }

    [Fact]
    public void ScalesWithTheFontSizeAndSkipsSpacesButAdvancesOverThem()
    {
        var layout = new TextLayout();
        layout.Build("A B", glyphs, 20f, TextAnchor.UpperLeft, 1f, 100f, 100f);

        Assert.Equal(2, layout.Count);
        Assert.Equal(12f, layout.Quads[0].Width, 3);
        Assert.Equal(16f, layout.Quads[0].Height, 3);
        // At twice the base size "A" and the space advance 14 each, so "B" starts at 28 plus its
        // doubled offset of 2.
        Assert.Equal((2f * 14f) + 2f, layout.Quads[1].X, 3);
    }

    [Fact]
    public void MissingCharactersDrawAsQuestionMarks()
    {
        var layout = new TextLayout();
        layout.Build("Aж", glyphs, 10f, TextAnchor.UpperLeft, 1f, 100f, 100f);

        // The quad's glyph is the table index of the question mark, although the missing character
        // has an entry of its own that is marked as not present.
        Assert.Equal(glyphs.IndexOf('?'), layout.Quads[1].Glyph);
        Assert.False(glyphs.Contains('ж'));
        Assert.True(glyphs.Contains('ا'));
    }

    /// <summary>A table of the visible characters plus spaces; a trailing glyph the font "lacks" is left out of the lookup.</summary>
    private static GlyphTable MakeTable(string visible, string spaces)
    {
        var codepoints = visible.Select(c => (int)c).Concat(spaces.Select(c => (int)c)).Append('ж').ToArray();
        // Entries past the visible characters have no size but still advance by 7, as a space
        // must.
        var table = codepoints.Select((c, i) => i < visible.Length ? new Glyph(7f, 1f, 1f, i * 10f, 0f, 6f, 8f) : new Glyph(7f, 0f, 0f, 0f, 0f, 0f, 0f)).ToArray();
        var present = codepoints.Select(c => c != 'ж').ToArray();
        return new GlyphTable(10, table, codepoints, present);
    }
}
