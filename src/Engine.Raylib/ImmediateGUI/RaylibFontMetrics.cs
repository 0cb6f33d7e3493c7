using Engine.ImmediateGUI;
using Engine.Raylib.Fonts;
using static Raylib_cs.Raylib;
using EngineFont = Engine.Content.Font;
using RaylibFont = Raylib_cs.Font;

namespace Engine.Raylib.ImmediateGUI;

/// <summary>
/// Measures text with the same rasterised fonts the GUI painter draws with, from advance tables read once per
/// font and pixel size: each glyph advances as the library draws it (no kerning, which it does not draw either).
/// Bold and italic draw regular, so they share the regular table. With a kept-advance cache (measuring without a
/// window), a size whose advances are kept is not rasterised until a code point beyond the kept ones is asked.
/// </summary>
public sealed unsafe class RaylibFontMetrics(FontCache fonts, GlyphAdvanceCache? kept = null) : IGlyphMetrics
{
    /// <summary>The fonts are rasterised so that ascent to descent is the pixel size; lines add a small gap.</summary>
    public const float LineSpacing = 1.15f;

    private readonly Dictionary<(string? Path, int Size), GlyphAdvances> tables = [];

    public GlyphAdvances GetAdvances(EngineFont? font, int fontSize, FontStyle fontStyle)
    {
        int size = GuiPainter.PixelSize(fontSize);
        string? path = font?.sourcePath;
        if (!tables.TryGetValue((path, size), out GlyphAdvances? table))
        {
            table = Table(path, size);
            tables[(path, size)] = table;
        }

        return table;
    }

    // Apart from the look-up, so that only a new table makes the reader's closure, not every measure.
    private GlyphAdvances Table(string? path, int size)
    {
        string? file = path ?? fonts.DefaultFontPath;
        if (kept != null && file != null && kept.Find(file, size) is { } known)
        {
            return new GlyphAdvances(codePoint =>
            {
                int index = FontCache.BaseCodepoints.IndexOf(codePoint);
                return index >= 0 ? known[index] : Measured(path, size, codePoint);
            }, null, LineHeight(size));
        }

        // Rasterised here, so a font the library cannot read fails at its first table.
        fonts.Get(path, size);
        if (kept != null && file != null)
        {
            ReadOnlySpan<int> codepoints = FontCache.BaseCodepoints;
            float[] advances = new float[codepoints.Length];
            for (int i = 0; i < advances.Length; i++)
                advances[i] = Measured(path, size, codepoints[i]);
            kept.Store(file, size, advances);
        }

        return new GlyphAdvances(codePoint => Measured(path, size, codePoint), null, LineHeight(size));
    }

    // Each code point is asked once; the cache takes it into the font first when the file has it.
    private float Measured(string? path, int size, int codePoint)
    {
        RaylibFont font = fonts.Get(path, size, codePoint);
        return Advance(font, codePoint) * (size / (float)font.BaseSize);
    }

    public float MeasureWidth(EngineFont? font, int fontSize, FontStyle fontStyle, ReadOnlySpan<char> text) =>
        text.IsEmpty ? 0f : GetAdvances(font, fontSize, fontStyle).Width(text);

    public float LineHeight(EngineFont? font, int fontSize, FontStyle fontStyle) => LineHeight(GuiPainter.PixelSize(fontSize));

    private static float LineHeight(int pixelSize) => MathF.Ceiling(pixelSize * LineSpacing);

    // As the library measures and draws a glyph: its advance, or its width and offset when it has none.
    private static float Advance(RaylibFont font, int codePoint)
    {
        int index = GetGlyphIndex(font, codePoint);
        Raylib_cs.GlyphInfo glyph = font.Glyphs[index];
        return glyph.AdvanceX > 0 ? glyph.AdvanceX : font.Recs[index].Width + glyph.OffsetX;
    }
}
