namespace Wingshot.Desktop.Text;

/// <summary>
/// One glyph of an atlas at the atlas's base size, in atlas pixels: where its padded picture is in
/// the atlas, where that picture sits from the pen position and the top of the line, and how far
/// the pen moves.
/// </summary>
internal readonly record struct Glyph(float Advance, float OffsetX, float OffsetY, float SourceX, float SourceY, float Width, float Height)
{
    /// <summary>Whether the glyph leaves a mark (a space only moves the pen).</summary>
    public bool IsVisible => Width > 0f && Height > 0f;
}
