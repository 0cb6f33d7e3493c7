using Engine.ImmediateGUI;
using Engine.Raylib.Text;
using static Raylib_cs.Raylib;
using EngineFont = Engine.Content.Font;

namespace Engine.Raylib.ImmediateGUI;

/// <summary>Measures text with the same rasterised fonts and spacing the GUI painter draws with.</summary>
public sealed unsafe class RaylibFontMetrics(FontCache fonts, NativeText scratch) : IFontMetrics
{
    /// <summary>The fonts are rasterised so that ascent to descent is the pixel size; lines add a small gap.</summary>
    public const float LineSpacing = 1.15f;

    public float MeasureWidth(EngineFont? font, int fontSize, FontStyle fontStyle, ReadOnlySpan<char> text)
    {
        if (text.IsEmpty)
            return 0f;
        int size = GuiPainter.PixelSize(fontSize);
        return MeasureTextEx(fonts.Get(font?.sourcePath, size), scratch.Encode(text), size, 0f).X;
    }

    public float LineHeight(EngineFont? font, int fontSize, FontStyle fontStyle) =>
        MathF.Ceiling(GuiPainter.PixelSize(fontSize) * LineSpacing);
}
