/*
 * Compares text widths measured through a GlyphAdvanceCache with widths measured from the font
 * alone. Each test has its own temporary folder with a copy of a font and a place for kept files,
 * and a new GlyphAdvanceCache on the same folder plays the part of a later run. Widths measures
 * one text at three sizes, which also fills the cache when one is given.
 */
using Engine.ImmediateGUI;
using Engine.Raylib.Fonts;
using Engine.Raylib.ImmediateGUI;

namespace Engine.Tests.UI;

/// <summary>Advances kept from an earlier run must measure exactly as the font does, and only for the font they came from.</summary>
public sealed class GlyphAdvanceCacheTests : IDisposable
{
    // Base code points, one beyond them (Ω) that the file has, and typographic punctuation.
    private const string Text = "The quick brown fox – “Ünïcödé” Ĵ Ω 1,234.50 € …";

    private static readonly string Fonts = Path.Combine(SampleProject.Folder, "Fonts");

    private readonly string folder = Directory.CreateTempSubdirectory("glyph-cache").FullName;
    private readonly List<FontCache> opened = [];

    /// <summary>
    /// One fixed path, so a test can change the font's contents while its name stays the same.
    /// </summary>
    private string Font => Path.Combine(folder, "font.ttf");

    /// <summary>
    /// Not created here: the cache makes the folder, and one test puts a file in its place.
    /// </summary>
    private string Kept => Path.Combine(folder, "kept");

    public void Dispose()
    {
        foreach (FontCache fonts in opened)
            fonts.Dispose();
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// With null, nothing kept is used, which gives the reference widths.
    /// </summary>
    private RaylibFontMetrics Metrics(GlyphAdvanceCache? kept)
    {
        var fonts = new FontCache(Font, withTextures: false);
        opened.Add(fonts);
        return new RaylibFontMetrics(fonts, kept);
    }

    private static float[] Widths(RaylibFontMetrics metrics) =>
        [.. new[] { 12, 16, 23 }.Select(size => metrics.MeasureWidth(null, size, FontStyle.Normal, Text))];

    [Fact]
    public void KeptAdvancesAreReadByTheNextRunAndMeasureAsTheFontDoes()
    {
        File.Copy(Path.Combine(Fonts, "DejaVuSans.ttf"), Font);
        float[] live = Widths(Metrics(null));

        Assert.Equal(live, Widths(Metrics(new GlyphAdvanceCache(Kept))));
        // One file for each size that Widths measures.
        Assert.Equal(3, Directory.GetFiles(Kept).Length);

        var next = new GlyphAdvanceCache(Kept);
        float[]? advances = next.Find(Font, 16);
        Assert.NotNull(advances);
        Assert.Equal(FontCache.BaseCodepoints.Length, advances.Length);
        Assert.Equal(live, Widths(Metrics(next)));
    }

    [Fact]
    public void AChangedFontOrADamagedFileIsNeverRead()
    {
        File.Copy(Path.Combine(Fonts, "DejaVuSans.ttf"), Font);
        float[] before = Widths(Metrics(new GlyphAdvanceCache(Kept)));

        // Another font under the same name and size: its own advances, not the kept ones.
        File.Copy(Path.Combine(Fonts, "DroidSansFallbackFull.ttf"), Font, overwrite: true);
        var changed = new GlyphAdvanceCache(Kept);
        Assert.Null(changed.Find(Font, 16));
        float[] live = Widths(Metrics(null));
        // Makes sure the two fonts differ in width; otherwise the next check could pass with stale
        // advances.
        Assert.NotEqual(before, live);
        Assert.Equal(live, Widths(Metrics(changed)));

        string file = new GlyphAdvanceCache(Kept).PathOf(Font, 16)!;
        byte[] good = File.ReadAllBytes(file);
        // Four bytes short: a cut-off file must be refused.
        File.WriteAllBytes(file, good[..^4]);
        Assert.Null(new GlyphAdvanceCache(Kept).Find(Font, 16));
        byte[] otherCodepoint = (byte[])good.Clone();
        // The length is right again and a single byte differs, so only a check of the contents can
        // refuse it.
        otherCodepoint[8]++;
        File.WriteAllBytes(file, otherCodepoint);
        Assert.Null(new GlyphAdvanceCache(Kept).Find(Font, 16));
        // With the damaged file still in place, measuring falls back to the font.
        Assert.Equal(live, Widths(Metrics(new GlyphAdvanceCache(Kept))));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenOnlyCostsTheRasterising()
    {
        File.Copy(Path.Combine(Fonts, "DejaVuSans.ttf"), Font);
        // A file at this path keeps the folder from being created.
        File.WriteAllText(Kept, "a file where the folder would be");
        float[] live = Widths(Metrics(null));

        Assert.Equal(live, Widths(Metrics(new GlyphAdvanceCache(Kept))));
        // Nothing could be kept, so a later run finds nothing, and the lookup returns null instead
        // of throwing.
        Assert.Null(new GlyphAdvanceCache(Kept).Find(Font, 16));
    }
}
