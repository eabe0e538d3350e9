using System;
using System.Collections.Generic;
using System.Numerics;
using Raylib_cs;
using Wingshot.Desktop.Rendering;
using Wingshot.Engine.UI;
using EngineText = Wingshot.Engine.UI.Text;

namespace Wingshot.Desktop.Text;

/// <summary>
/// Draws labels from the regular and bold atlases. Each label's layout is kept until its text,
/// size, style, alignment, spacing or rectangle changes, so a steady frame decodes no text and
/// draws straight from the cached glyph quads through raylib's batch.
/// </summary>
internal sealed class TextPainter : IDisposable
{
    private const int ReleaseAfterFrames = 600;

    // Room for a scene's worth of released entries, so a sweep does not grow the list.
    private const int StaleCapacity = 64;
    private readonly FontAtlases fonts;
    private readonly Dictionary<EngineText, CachedLayout> layouts = new();
    private readonly List<EngineText> stale = new(StaleCapacity);

    public TextPainter(FontAtlases fonts) => this.fonts = fonts;

    /// <summary>Loads the atlases the language draws with; a change of atlas lays every label out again.</summary>
    public void UseLanguage(bool arabic)
    {
        if (fonts.Use(arabic))
        {
            layouts.Clear();
        }
    }

    /// <summary>Draws a label laid out in a box of <paramref name="layoutSize"/> canvas units whose top left is at <paramref name="origin"/> (drawing units).</summary>
    public void Draw(EngineText text, Vector2 origin, Vector2 layoutSize, Vector2 scale, bool snapToPixels, int frame)
    {
        if (text.characters.IsEmpty || text.color.a <= 0f)
        {
            return;
        }

        var atlas = text.bold ? fonts.Bold : fonts.Regular;
        var layout = LayoutFor(text, layoutSize, frame);
        if (snapToPixels)
        {
            // Whole-pixel line origins keep glyph edges crisp; glyphs keep their exact spacing so joined letters meet.
            origin = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y));
        }

        var tint = ColorBytes.ToRaylib(text.color);
        var glyphs = atlas.Glyphs;
        foreach (var quad in layout.Quads)
        {
            ref readonly var glyph = ref glyphs[quad.Glyph];
            var source = new Rectangle(glyph.SourceX, glyph.SourceY, glyph.Width, glyph.Height);
            var target = new Rectangle(
                origin.X + (quad.X * scale.X),
                origin.Y + (quad.Y * scale.Y),
                quad.Width * scale.X,
                quad.Height * scale.Y);
            Raylib.DrawTexturePro(atlas.Texture, source, target, Vector2.Zero, 0f, tint);
        }
    }

    /// <summary>Forgets layouts of labels that have not been drawn for a while.</summary>
    public void ReleaseUnused(int frame)
    {
        foreach (var pair in layouts)
        {
            if (frame - pair.Value.LastUsed > ReleaseAfterFrames)
            {
                stale.Add(pair.Key);
            }
        }

        foreach (var text in stale)
        {
            layouts.Remove(text);
        }

        stale.Clear();
    }

    public void Dispose() => fonts.Dispose();

    private TextLayout LayoutFor(EngineText text, Vector2 size, int frame)
    {
        if (!layouts.TryGetValue(text, out var cached))
        {
            cached = new CachedLayout();
            layouts.Add(text, cached);
        }

        cached.LastUsed = frame;
        if (!cached.Matches(text, size))
        {
            cached.Remember(text, size);
            cached.Layout.Build(text.characters, (text.bold ? fonts.Bold : fonts.Regular).Glyphs, text.fontSize, text.alignment, text.lineSpacing, size.X, size.Y);
        }

        return cached.Layout;
    }

    private sealed class CachedLayout
    {
        private int version = -1;
        private int fontSize;
        private bool isBold;
        private TextAnchor alignment;
        private float lineSpacing;
        private Vector2 size;

        public TextLayout Layout { get; } = new();

        public int LastUsed { get; set; }

        public bool Matches(EngineText text, Vector2 boxSize) =>
            version == text.version && fontSize == text.fontSize && isBold == text.bold && alignment == text.alignment &&
            lineSpacing.Equals(text.lineSpacing) && size == boxSize;

        public void Remember(EngineText text, Vector2 boxSize)
        {
            version = text.version;
            fontSize = text.fontSize;
            isBold = text.bold;
            alignment = text.alignment;
            lineSpacing = text.lineSpacing;
            size = boxSize;
        }
    }
}
