/*
 * Asks the window library for each non-empty run's width anew, keeping no results; the font cache
 * and scratch text are borrowed, so their creator disposes them.
 */
using Engine.ImmediateGUI;
using Engine.Raylib.ImmediateGUI;
using Engine.Raylib.Fonts;
using static Raylib_cs.Raylib;
using EngineFont = Engine.Content.Font;

namespace Benchmarks.Gui;

/// <summary>How the window backend measured before its advance tables: every run through the library's own measure.</summary>
public sealed unsafe class MeasuredRaylibFontMetrics(FontCache fonts, NativeText scratch) : IFontMetrics
{
    public float MeasureWidth(EngineFont? font, int fontSize, FontStyle fontStyle, ReadOnlySpan<char> text)
    {
        if (text.IsEmpty)
            return 0f;
        // One pixel size both picks the font and scales the measure, so keep them equal.
        int size = GuiPainter.PixelSize(fontSize);
        return MeasureTextEx(fonts.Get(font?.sourcePath, size), scratch.Encode(text), size, 0f).X;
    }

    /// <summary>
    /// Depends on size alone, rounded up to whole pixels.
    /// </summary>
    public float LineHeight(EngineFont? font, int fontSize, FontStyle fontStyle) =>
        MathF.Ceiling(GuiPainter.PixelSize(fontSize) * RaylibFontMetrics.LineSpacing);
}
