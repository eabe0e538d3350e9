namespace Wingshot.Desktop.Text;

/// <summary>A placed glyph: its atlas index and its rectangle relative to the top left of the text's rectangle.</summary>
internal readonly record struct GlyphQuad(int Glyph, float X, float Y, float Width, float Height);
