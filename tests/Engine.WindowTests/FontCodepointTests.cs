/*
 * Two kinds of font file are put through FontCache: DroidSansFallbackFull.ttf, which has the
 * Chinese glyphs of Label, and the cache's default DejaVuSans.ttf, which lacks them. One test asks
 * for the first by path, with and without a text, then measures through RaylibFontMetrics. The
 * other asks for the default and counts the warnings caught in log.
 */
using Engine.Diagnostics;
using Engine.ImmediateGUI;
using Engine.Raylib.Fonts;
using Engine.Raylib.ImmediateGUI;
using static Raylib_cs.Raylib;

namespace Engine.WindowTests;

/// <summary>Fonts take in the code points a text needs from their own file; glyph data needs no window.</summary>
[Collection(EngineStateCollection.Name)]
public sealed unsafe class FontCodepointTests : IDisposable
{
    private const string Label = "加载中!!!!!";

    private static readonly string Fonts = Path.Combine(SampleProject.Folder, "Fonts");

    private readonly FontCache cache = new(Path.Combine(Fonts, "DejaVuSans.ttf"), withTextures: false);
    private readonly CapturedLog log = Log.Capture();

    public void Dispose()
    {
        log.Dispose();
        cache.Dispose();
        GUI.Reset();
    }

    private static bool Has(Raylib_cs.Font font, int codePoint) => font.Glyphs[GetGlyphIndex(font, codePoint)].Value == codePoint;

    [Fact]
    public void ATextsOwnCodePointsAreRasterisedFromAFontFileThatHasThem()
    {
        string cjk = Path.Combine(Fonts, "DroidSansFallbackFull.ttf");
        Assert.False(Has(cache.Get(cjk, 20), '加'));
        Raylib_cs.Font font = cache.Get(cjk, 20, Label);
        Assert.True(Has(font, '加') && Has(font, '载') && Has(font, '中') && Has(font, 'A'));
        // Equal pointers mean the second call got the same glyph array.
        Assert.True(font.Glyphs == cache.Get(cjk, 20, Label).Glyphs, "the same text rasterised the font again");

        // Measured as drawn: each of these glyphs as wide as the others, and wider than a stand-in.
        using var own = new FontCache(cjk, withTextures: false);
        float width = new RaylibFontMetrics(own).MeasureWidth(null, 20, FontStyle.Normal, "加载中");
        Assert.InRange(width, 40f, 65f);
        Assert.Equal(width / 3f, new RaylibFontMetrics(own).MeasureWidth(null, 20, FontStyle.Normal, "中"), 3);
        Assert.Empty(log.Warnings);
        Assert.True(new RaylibFontMetrics(cache).MeasureWidth(null, 20, FontStyle.Normal, "加载中") < width - 10f);
    }

    [Fact]
    public void AGlyphTheFileLacksIsWarnedAboutOnce()
    {
        cache.Get(null, 16, Label);
        cache.Get(null, 16, Label);
        cache.Get(null, 24, "中");
        // Label needs three glyphs the file lacks; repeating it, or asking for one of them at size
        // 24, adds no warning.
        Assert.Equal(3, log.Warnings.Count());
        Assert.Contains("The font DejaVuSans.ttf has no glyph for U+52A0; a stand-in is drawn.", log.Warnings);
        Assert.False(Has(cache.Get(null, 16), '加'));
    }
}
