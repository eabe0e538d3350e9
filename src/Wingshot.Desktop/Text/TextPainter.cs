using System;
using System.Collections.Generic;
using System.Numerics;
using Raylib_cs;
using Wingshot.Desktop.Rendering;
using Wingshot.Desktop.UI;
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
    private readonly FontAtlas regular;
    private readonly FontAtlas bold;
    private readonly Dictionary<EngineText, CachedLayout> layouts = new();
    private readonly List<EngineText> stale = new(StaleCapacity);

    public TextPainter(FontAtlas regular, FontAtlas bold)
    {
        this.regular = regular;
        this.bold = bold;
    }

    public void Draw(EngineText text, UiRect rect, in DrawSpace space, int frame)
    {
        if (text.text.Length == 0 || text.color.a <= 0f)
        {
            return;
        }

        var atlas = text.bold ? bold : regular;
        var layout = LayoutFor(text, rect, frame);
        var origin = space.Map(rect.Min);
        if (space.SnapToPixels)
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
                origin.X + (quad.X * space.Scale.X),
                origin.Y + (quad.Y * space.Scale.Y),
                quad.Width * space.Scale.X,
                quad.Height * space.Scale.Y);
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

    public void Dispose()
    {
        regular.Dispose();
        bold.Dispose();
    }

    private TextLayout LayoutFor(EngineText text, UiRect rect, int frame)
    {
        if (!layouts.TryGetValue(text, out var cached))
        {
            cached = new CachedLayout();
            layouts.Add(text, cached);
        }

        cached.LastUsed = frame;
        if (!cached.Matches(text, rect))
        {
            cached.Remember(text, rect);
            cached.Layout.Build(text.text, (text.bold ? bold : regular).Glyphs, text.fontSize, text.alignment, text.lineSpacing, rect.Width, rect.Height);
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

        public bool Matches(EngineText text, UiRect rect) =>
            version == text.version && fontSize == text.fontSize && isBold == text.bold && alignment == text.alignment &&
            lineSpacing.Equals(text.lineSpacing) && size == rect.Size;

        public void Remember(EngineText text, UiRect rect)
        {
            version = text.version;
            fontSize = text.fontSize;
            isBold = text.bold;
            alignment = text.alignment;
            lineSpacing = text.lineSpacing;
            size = rect.Size;
        }
    }
}
