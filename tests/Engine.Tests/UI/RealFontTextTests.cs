/*
 * Runs text layout and drawing with a proportional font, where widths differ by letter and
 * rounding could make measured and drawn sizes disagree. The constructor puts the real font
 * metrics into the backend before the engine starts, then makes a canvas. Tests place a text, run
 * a frame and compare the draw commands with the text's own measurements. Comparisons are exact,
 * so layout and drawing must get their numbers in the same way.
 */
using Engine.ImmediateGUI;
using Engine.Raylib.ImmediateGUI;
using Engine.Raylib.Fonts;
using Engine.Runtime;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>The UI text with the sample project's font through the window backend's advance tables; glyph data needs no window.</summary>
public sealed class RealFontTextTests : HeadlessFixture
{
    private const string Sentence = "The quick brown fox jumps – “Ünïcödé” AV To 1,234.50 € …";

    private readonly FontCache fonts = new(Path.Combine(SampleProject.Folder, "Fonts", "DejaVuSans.ttf"), withTextures: false);
    private readonly Canvas canvas;

    /// <summary>
    /// The start is held back because the metrics must be in the backend when the engine starts.
    /// </summary>
    public RealFontTextTests()
        : base(800, 600, startEngine: false)
    {
        Backend.FontMetrics = new RaylibFontMetrics(fonts);
        StartEngine();
        canvas = UITestObjects.Canvas();
    }

    protected override void Dispose(bool disposing) => fonts.Dispose();

    /// <summary>
    /// Copies the commands, so a test can keep them while later frames run.
    /// </summary>
    private static GUICommand[] Drawn() => EngineHost.UICommands.AsSpan().ToArray();

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 12)]
    [InlineData(TextAnchor.MiddleCenter, 16)]
    [InlineData(TextAnchor.LowerRight, 23)]
    public void TextWithTheRealFontIsAlignedAndItsMeasuredSizeIsWhatDraws(TextAnchor alignment, int fontSize)
    {
        RectTransform label = UITestObjects.Place(canvas, "Label", 0f, 0f, 700f, 80f);
        Text text = label.Add<Text>();
        text.text = Sentence;
        text.fontSize = fontSize;
        text.alignment = alignment;

        Frames(1);

        // At 700 px the sentence must fit on one line even at size 23.
        GUICommand line = Assert.Single(Drawn());
        Assert.Equal(Sentence, line.TextSpan.ToString());
        Assert.Equal(text.preferredWidth, line.rect.width);
        Assert.Equal(text.preferredHeight, line.rect.height);
        // The anchors are numbered row by row, three to a row. MiddleCenter gives column 1 and row
        // 1, so half the free space lies before the line; LowerRight gives 2 and 2, so all of it
        // does.
        int column = (int)alignment % 3;
        int row = (int)alignment / 3;
        Assert.Equal((700f - line.rect.width) * column * 0.5f, line.rect.x);
        Assert.Equal((80f - line.rect.height) * row * 0.5f, line.rect.y);
        // Proportional, unlike the stand-in: a run of narrow letters is narrower than as many wide ones.
        Assert.True(GUI.FontMetrics.MeasureWidth(null, fontSize, FontStyle.Normal, "iiii") < GUI.FontMetrics.MeasureWidth(null, fontSize, FontStyle.Normal, "WWWW"));
    }

    // Text layout measures every run; once a size's advances are read, measuring makes nothing.
    [Fact]
    public void MeasuringWithAReadTableAllocatesNothing()
    {
        var metrics = new RaylibFontMetrics(fonts);
        float width = 0;

        long bytes = SteadyAllocation.Bytes(() => width = metrics.MeasureWidth(null, 16, FontStyle.Normal, Sentence));

        Assert.Equal(0, bytes);
        // Shows that the measured call did real work, since one that returned at once would
        // allocate nothing either.
        Assert.True(width > 0);
    }

    [Fact]
    public void WrappedAndBrokenLinesWithTheRealFontDrawAsLaidOutAndMeasured()
    {
        RectTransform label = UITestObjects.Place(canvas, "Label", 0f, 0f, 150f, 400f);
        Text text = label.Add<Text>();
        // Covers a line break in the source, a word that may have to be split within 150 px, and
        // doubled spaces.
        text.text = Sentence + "\nan unbreakablewordlongerthantheline and  doubled  spaces.";
        text.fontSize = 16;

        Frames(1);

        GUICommand[] drawn = Drawn();
        List<TextLine> lines = text.LinesFor(150f);
        // The source has only two lines, so more than three proves that wrapping took place.
        Assert.True(lines.Count > 3);
        Assert.Equal(lines.Select(l => text.text.Substring(l.Start, l.Length)), drawn.Select(c => c.TextSpan.ToString()));
        Assert.Equal(lines.Select(l => l.Width), drawn.Select(c => c.rect.width));
        float lineHeight = GUI.FontMetrics.LineHeight(null, 16, FontStyle.Normal);
        Assert.Equal(Enumerable.Range(0, lines.Count).Select(i => i * lineHeight), drawn.Select(c => c.rect.y));
        // Measuring each drawn line afresh as a whole must give the width that layout found for
        // it.
        Assert.All(drawn, c => Assert.Equal(GUI.FontMetrics.MeasureWidth(null, 16, FontStyle.Normal, c.TextSpan), c.rect.width));

        // Unwrapped, the preferred size is the two source lines as they draw.
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        // The change shows only after another frame, and the commands must then be read again.
        Frames(1);
        drawn = Drawn();
        Assert.Equal(2, drawn.Length);
        // The widest line sets the preferred width, and the line count times the line height sets
        // the preferred height.
        Assert.Equal(text.preferredWidth, drawn.Max(c => c.rect.width));
        Assert.Equal(text.preferredHeight, drawn.Length * drawn[0].rect.height);
    }
}
