using Engine.Content;

namespace Engine.ImmediateGUI;

/// <summary>
/// The line breaks of one label's text, kept in the label and laid out again only when its text, its wrap width,
/// its font, size or style, or the font metrics change, so a label drawn every pass costs no look-up. Labels are
/// made anew with each layout and many are drawn once into a box's kept commands, so a label makes one only when it
/// is drawn again; it holds the first line inline, the rest in storage made only for a text of more lines.
/// </summary>
public sealed class KeptLines
{
    private string? text;
    private Font? font;
    private IFontMetrics? metrics;
    private TextLine[]? more;
    private TextLine first;

    // The wrap width, or -1 for a text that does not wrap.
    private float width;

    // The font size and style in one.
    private int look;
    private int count;

    /// <summary>Fills <paramref name="lines"/> with the lines of the text as the style breaks it in the width.</summary>
    internal void Fill(GUIStyle style, string text, float wrapWidth, List<TextLine> lines)
    {
        Font? drawnFont = style.EffectiveFont;
        int drawnLook = (style.EffectiveFontSize << 2) | (int)style.fontStyle;
        float drawnWidth = style.wordWrap && wrapWidth > 0f ? wrapWidth : -1f;
        lines.Clear();
        if (this.text != null && ReferenceEquals(metrics, GUI.FontMetrics) && string.Equals(this.text, text, StringComparison.Ordinal)
            && ReferenceEquals(font, drawnFont) && look == drawnLook && width.Equals(drawnWidth))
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
        this.text = text;
        font = drawnFont;
        look = drawnLook;
        width = drawnWidth;
        metrics = GUI.FontMetrics;
    }
}
