using Engine.Content;
using Engine.ImmediateGUI;

namespace Engine.UI;

/// <summary>
/// The lines of one text, laid out again only when the text, the width, the font, the size, the style, the
/// wrapping or the installed metrics changed since the last layout.
/// </summary>
internal sealed class TextLineCache
{
    private readonly List<TextLine> lines = new();
    private string? text;
    private Font? font;
    private int fontSize;
    private FontStyle fontStyle;
    private bool wrap;
    private float width;
    private IFontMetrics? metrics;

    /// <summary>How many layouts ran; tests and benchmarks read it.</summary>
    public int Layouts { get; private set; }

    public float LineHeight { get; private set; }

    public List<TextLine> Lines(string value, Font? valueFont, int size, FontStyle style, bool wrapLines, float maxWidth)
    {
        IFontMetrics current = GUI.FontMetrics;
        if (!wrapLines) maxWidth = 0f;
        if (!string.Equals(value, text, StringComparison.Ordinal) || valueFont != font || size != fontSize || style != fontStyle || wrapLines != wrap
            || maxWidth != width || !ReferenceEquals(current, metrics))
        {
            text = value;
            font = valueFont;
            fontSize = size;
            fontStyle = style;
            wrap = wrapLines;
            width = maxWidth;
            metrics = current;
            TextLayout.Break(value, valueFont, size, style, wrapLines, maxWidth, lines);
            LineHeight = current.LineHeight(valueFont, size, style);
            Layouts++;
        }

        return lines;
    }

    /// <summary>Forgets the layout, so the next read lays out afresh.</summary>
    public void Invalidate() => text = null;
}
