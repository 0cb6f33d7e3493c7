using Engine.Content;
using Engine.ImmediateGUI;

namespace Engine.Tests.ImmediateGUI;

/// <summary>The one-pass layout must break where measuring each candidate line would, and kept layouts must equal fresh ones.</summary>
public class TextLayoutTests : HeadlessFixture
{
    private const string Long = "The quick brown fox jumps over the lazy dog, AVATAR Tow wow, " +
        "and an unbreakablewordthatislongerthananyline  with  doubled  spaces.\r\nA second paragraph\n\n   \nlast";

    public TextLayoutTests()
        : base(startEngine: false)
    {
    }

    // Long runs of one character, of spaces and of kerned pairs, over many lines.
    private static readonly string[] Runs =
    [
        "Mou sek Y" + new string(' ', 300) + "z", "Mou sek Y" + new string('a', 300), string.Concat(Enumerable.Repeat("AV", 150)) + " To",
    ];

    public static TheoryData<string, float, float> Texts()
    {
        var data = new TheoryData<string, float, float>();
        foreach (string text in new[] { "", " ", "   ", "word", "To wow AV", Long, "x\ny", "trailing   ", "  leading", "a\r\n", "😀 face 😀😀😀😀" }.Concat(Runs))
        {
            foreach (float width in new[] { 0.5f, 3f, 12f, 40f, 95.5f, 400f })
            {
                data.Add(text, width, 1f);
            }
        }
        // Advances so small that a kerned pair takes width away, so a word's end may fit where a part of it did not.
        foreach (string text in Runs.Append(Long).Append(new string('a', 60) + string.Concat(Enumerable.Repeat("AV", 20)) + " To"))
        {
            foreach (float width in new[] { 0.5f, 3f, 12f, 40f })
            {
                data.Add(text, width, 0.1f);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void TheOnePassLayoutBreaksWhereMeasuringEachLineWould(string text, float width, float scale)
    {
        var metrics = new TableFontMetrics(scale);
        GlyphAdvances advances = metrics.GetAdvances(null, 12, FontStyle.Normal);
        var measured = new List<TextLine>();
        var onePass = new List<TextLine>();
        foreach (bool wrap in new[] { true, false })
        {
            TextLayout.BreakMeasuring(text, null, 12, FontStyle.Normal, wrap, width, metrics, measured);
            TextLayout.BreakInOnePass(text, advances, wrap, width, onePass);

            Assert.Equal(measured, onePass);
            measured.Clear();
            onePass.Clear();
        }
    }

    [Fact]
    public void KeptLayoutsMatchAFreshLayoutForChangedTextsWidthsFontsSizesAndStyles()
    {
        var metrics = new TableFontMetrics();
        GUI.FontMetrics = metrics;
        string[] texts = ["Health potion", Long, "Tow AV wow", Long + " changed", "", "A\nB"];
        float[] widths = [20f, 61f, 150f, 500f];
        Font?[] fonts = [null, new Font("serif"), new Font("a much longer name")];
        int[] sizes = [10, 14];
        FontStyle[] styles = [FontStyle.Normal, FontStyle.Bold];
        var random = new System.Random(5);
        var kept = new List<TextLine>();
        var fresh = new List<TextLine>();

        for (int i = 0; i < 600; i++)
        {
            // New strings with the same text too: kept lines are found by content.
            string text = new(texts[random.Next(texts.Length)]);
            float width = widths[random.Next(widths.Length)];
            Font? font = fonts[random.Next(fonts.Length)];
            int size = sizes[random.Next(sizes.Length)];
            FontStyle style = styles[random.Next(styles.Length)];
            bool wrap = random.Next(4) != 0;

            TextLayout.Break(text, font, size, style, wrap, width, kept);
            fresh.Clear();
            TextLayout.BreakInOnePass(text, metrics.GetAdvances(font, size, style), wrap, width, fresh);
            Assert.Equal(fresh, kept);
        }

        // Without wrapping the width plays no part.
        Assert.InRange(TextLayoutCache.Count, 1, texts.Length * (widths.Length + 1) * fonts.Length * sizes.Length * styles.Length);
    }

    [Fact]
    public void AnUnchangedLabelIsLaidOutOnceAndAllocatesNothing()
    {
        GUI.FontMetrics = new TableFontMetrics();
        var lines = new List<TextLine>();
        TextLayout.Break(Long, null, 12, FontStyle.Normal, true, 80f, lines);
        int count = lines.Count;
        // The first look-up makes the key comparer.
        TextLayout.Break(Long, null, 12, FontStyle.Normal, true, 80f, lines);

        Assert.Equal(0, ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                TextLayout.Break(Long, null, 12, FontStyle.Normal, true, 80f, lines);
            }
        }));
        Assert.Equal(count, lines.Count);
        Assert.Equal(1, TextLayoutCache.Count);
    }

    [Fact]
    public void OtherMetricsGetTheirOwnLayoutAndAFullCacheStaysRight()
    {
        var lines = new List<TextLine>();
        var expected = new List<TextLine>();
        GUI.FontMetrics = new TableFontMetrics();
        TextLayout.Break(Long, null, 12, FontStyle.Normal, true, 80f, lines);

        var wider = new TableFontMetrics(scale: 2f);
        GUI.FontMetrics = wider;
        TextLayout.Break(Long, null, 12, FontStyle.Normal, true, 80f, lines);
        TextLayout.BreakInOnePass(Long, wider.GetAdvances(null, 12, FontStyle.Normal), true, 80f, expected);
        Assert.Equal(expected, lines);

        for (int i = 0; i < TextLayoutCache.Capacity + 10; i++)
        {
            TextLayout.Break("label " + i, null, 12, FontStyle.Normal, true, 80f, lines);
        }

        Assert.True(TextLayoutCache.Count <= TextLayoutCache.Capacity);
        TextLayout.Break(Long, null, 12, FontStyle.Normal, true, 80f, lines);
        Assert.Equal(expected, lines);
    }

    [Fact]
    public void AWordCutByCharacterIsNeverCutInsideASurrogatePair()
    {
        var lines = new List<TextLine>();
        const string faces = "😀😀😀😀😀";

        TextLayout.Break(faces, null, 10, FontStyle.Normal, true, 1f, lines);

        Assert.Equal(5, lines.Count);
        Assert.All(lines, line => Assert.Equal(2, line.Length));
    }
}
