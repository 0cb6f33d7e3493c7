/*
 * RaylibFontMetrics is compared with raylib's MeasureTextEx over the same FontCache. First, widths
 * of slices of Paragraph must be equal; then TextLayout.Break runs twice per width, once with
 * LibraryMeasure and once with the tables in GUI.FontMetrics, and the line lists must match. Both
 * classes share the fonts and the scratch text.
 */
using Engine.ImmediateGUI;
using Engine.Raylib.ImmediateGUI;
using Engine.Raylib.Fonts;
using static Raylib_cs.Raylib;

namespace Engine.WindowTests;

/// <summary>The advance tables must measure and break text as the window library's own measure does; glyph data needs no window.</summary>
[Collection(EngineStateCollection.Name)]
public sealed unsafe class FontMetricsTests : IDisposable
{
    private const string Paragraph = "The quick brown fox jumps over the lazy dog – “Ünïcödé” AV To 1,234.50 € … " +
        "an unbreakablewordthatislongerthananyline and  doubled  spaces.";

    private readonly FontCache fonts = new(Path.Combine(AppContext.BaseDirectory, "sample-project", "Fonts", "DejaVuSans.ttf"), withTextures: false);
    private readonly NativeText scratch = new();

    public void Dispose()
    {
        // GUI.FontMetrics may still hold metrics built on fonts, so the static state is reset
        // before they are disposed.
        GUI.Reset();
        fonts.Dispose();
        scratch.Dispose();
    }

    [Theory]
    [InlineData(10)]
    [InlineData(14)]
    [InlineData(31)]
    public void TablesMeasureEveryRunAsTheLibraryDoesAndBreakTheSameLines(int fontSize)
    {
        var tables = new RaylibFontMetrics(fonts);
        int size = GuiPainter.PixelSize(fontSize);
        // Slices of 23 characters starting 7 apart overlap and begin inside words as well as at
        // their starts; the Min shortens those near the end.
        for (int start = 0; start < Paragraph.Length; start += 7)
        {
            ReadOnlySpan<char> run = Paragraph.AsSpan(start, Math.Min(23, Paragraph.Length - start));
            Assert.Equal(MeasureTextEx(fonts.Get(null, size), scratch.Encode(run), size, 0f).X, tables.MeasureWidth(null, fontSize, FontStyle.Normal, run));
        }

        // Metrics that only measure runs get every candidate line measured; the tables get the one-pass layout.
        var library = new LibraryMeasure(fonts, scratch);
        foreach (float width in new[] { 5f, 60f, 150f, 333f })
        {
            var measured = new List<TextLine>();
            var onePass = new List<TextLine>();
            // Break is given no metrics, so the static must be switched before each call.
            GUI.FontMetrics = library;
            TextLayout.Break(Paragraph, null, fontSize, FontStyle.Normal, true, width, measured);
            GUI.FontMetrics = tables;
            TextLayout.Break(Paragraph, null, fontSize, FontStyle.Normal, true, width, onePass);
            Assert.Equal(measured, onePass);
        }
    }

    /// <summary>
    /// Borrows both arguments; the test class disposes them. The font and style passed in are
    /// ignored, which suits calls with null and Normal.
    /// </summary>
    private sealed class LibraryMeasure(FontCache fonts, NativeText scratch) : IFontMetrics
    {
        public float MeasureWidth(Engine.Content.Font? font, int fontSize, FontStyle fontStyle, ReadOnlySpan<char> text)
        {
            int size = GuiPainter.PixelSize(fontSize);
            return text.IsEmpty ? 0f : MeasureTextEx(fonts.Get(null, size), scratch.Encode(text), size, 0f).X;
        }

        public float LineHeight(Engine.Content.Font? font, int fontSize, FontStyle fontStyle) => fontSize;
    }
}
