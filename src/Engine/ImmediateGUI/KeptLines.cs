using Engine.Content;

namespace Engine.ImmediateGUI;

/// <summary>
/// The line breaks of one label's text, kept in the label and laid out again only when its text, its wrap width,
/// its font, size or style, or the font metrics change, so a label drawn every pass costs no look-up.
/// </summary>
public struct KeptLines
{
    private string? text;
    private Font? font;
    private int fontSize;
    private FontStyle fontStyle;
    private bool wrap;
    private float width;
    private IFontMetrics? metrics;
    private bool isKept;
    private int count;

    // The first line is held inline, so a label of one line keeps it without storage of its own.
    private TextLine first;
    private TextLine[]? more;

    /// <summary>Fills <paramref name="lines"/> with the lines of the text as the style breaks it in the width.</summary>
    internal void Fill(GUIStyle style, string text, float wrapWidth, List<TextLine> lines)
    {
        Font? drawnFont = style.EffectiveFont;
        int size = style.EffectiveFontSize;
        bool wraps = style.wordWrap && wrapWidth > 0f;
        float drawnWidth = wraps ? wrapWidth : 0f;
        lines.Clear();
        if (isKept && ReferenceEquals(metrics, GUI.FontMetrics) && string.Equals(this.text, text, StringComparison.Ordinal)
            && ReferenceEquals(font, drawnFont) && fontSize == size && fontStyle == style.fontStyle && wrap == wraps && width.Equals(drawnWidth))
        {
            if (count > 0)
            {
                lines.Add(first);
            }
            for (int i = 1; i < count; i++)
            {
                lines.Add(more![i - 1]);
            }
            return;
        }
        style.BreakLines(text, wrapWidth, lines);
        count = lines.Count;
        if (count > 0)
        {
            first = lines[0];
        }
        if (count > 1)
        {
            if (more == null || more.Length < count - 1)
            {
                more = new TextLine[count - 1];
            }
            lines.CopyTo(1, more, 0, count - 1);
        }
        isKept = true;
        this.text = text;
        font = drawnFont;
        fontSize = size;
        fontStyle = style.fontStyle;
        wrap = wraps;
        width = drawnWidth;
        metrics = GUI.FontMetrics;
    }
}
