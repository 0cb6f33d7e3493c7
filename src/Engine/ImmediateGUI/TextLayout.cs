using Engine.Collections;
using Engine.Content;

namespace Engine.ImmediateGUI;

/// <summary>
/// Breaks text into lines at line feeds and, when wrapping, greedily at spaces (long words by character). With
/// metrics that measure from advance tables (<see cref="IGlyphMetrics"/>) a paragraph is laid out in one pass and
/// the lines are kept, so an unchanged text costs a look-up; other metrics measure each candidate line anew.
/// </summary>
public static class TextLayout
{
    /// <summary>Fills <paramref name="lines"/> (cleared first); an empty text is one empty line.</summary>
    public static void Break(
        string text, Font? font, int fontSize, FontStyle fontStyle, bool wordWrap, float maxWidth, List<TextLine> lines)
    {
        ArgumentNullException.ThrowIfNull(text);
        lines.Clear();
        bool wrap = wordWrap && maxWidth > 0f;
        if (GUI.FontMetrics is not IGlyphMetrics glyphs)
        {
            BreakMeasuring(text, font, fontSize, fontStyle, wrap, maxWidth, GUI.FontMetrics, lines);
            return;
        }

        TextLine[]? kept = TextLayoutCache.Find(glyphs, text, font, fontSize, fontStyle, wrap ? maxWidth : 0f);
        if (kept != null)
        {
            lines.AddRange(kept);
            return;
        }

        BreakInOnePass(text, glyphs.GetAdvances(font, fontSize, fontStyle), wrap, maxWidth, lines);
        TextLayoutCache.Keep(glyphs, text, font, fontSize, fontStyle, wrap ? maxWidth : 0f, lines);
    }

    /// <summary>The one-pass layout with an advance table, never kept: what a kept layout must equal.</summary>
    internal static void BreakInOnePass(string text, GlyphAdvances advances, bool wrap, float maxWidth, List<TextLine> lines)
    {
        int start = 0;
        while (true)
        {
            int feed = text.IndexOf('\n', start);
            int end = feed < 0 ? text.Length : feed;
            if (wrap)
            {
                WrapInOnePass(text, start, end, advances, maxWidth, lines);
            }
            else
            {
                Add(text, start, end, advances, lines);
            }

            if (feed < 0)
            {
                return;
            }

            start = feed + 1;
        }
    }

    // The same lines as the measuring wrap: the longest run of whole words that fits, else as many characters as
    // fit (at least one); each candidate's width is the running sum up to it, which is what measuring it gives.
    private static void WrapInOnePass(string text, int start, int end, GlyphAdvances advances, float maxWidth, List<TextLine> lines)
    {
        ReadOnlySpan<char> span = text.AsSpan(0, end);
        int pos = start;
        // The word end where the last line's scan stopped past the edge, and the last character before it whose step
        // took width away: a line cut inside that word reaches the same end, and once past the edge after every such
        // step its width can only grow to there, so it stops at once instead of going over the rest of the word again.
        int knownEnd = -1;
        int lastDrop = int.MaxValue;
        do
        {
            int lineEnd = -1;
            float width = 0f;
            int previous = -1;
            int i = pos;
            int drop = -1;
            bool known = pos < knownEnd;
            while (true)
            {
                if (i == end || span[i] == ' ')
                {
                    if (width > maxWidth)
                    {
                        knownEnd = i;
                        lastDrop = drop;
                        break;
                    }

                    lineEnd = i;
                    if (i == end)
                    {
                        break;
                    }
                }

                int at = i;
                int codePoint = GlyphAdvances.Next(span, ref i);
                float step = advances.Advance(codePoint) + advances.Kerning(previous, codePoint);
                width += step;
                previous = codePoint;
                if (step < 0f)
                {
                    drop = at;
                }

                // Adding steps that are not negative never makes a float sum smaller.
                if (known && width > maxWidth && at >= lastDrop && i < knownEnd)
                {
                    break;
                }
            }

            if (lineEnd < 0)
            {
                // Not even the first word fits: cut it, keeping at least one character so the loop advances.
                int cut = pos;
                previous = GlyphAdvances.Next(span, ref cut);
                width = advances.Advance(previous);
                lineEnd = cut;
                while (lineEnd < end)
                {
                    int next = lineEnd;
                    int codePoint = GlyphAdvances.Next(span, ref next);
                    width += advances.Advance(codePoint) + advances.Kerning(previous, codePoint);
                    if (width > maxWidth)
                    {
                        break;
                    }

                    previous = codePoint;
                    lineEnd = next;
                }
            }

            int trimmed = lineEnd;
            while (trimmed > pos && text[trimmed - 1] == ' ')
            {
                trimmed--;
            }

            Add(text, pos, trimmed, advances, lines);
            pos = lineEnd;
            while (pos < end && text[pos] == ' ')
            {
                pos++;
            }
        }
        while (pos < end);
    }

    private static void Add(string text, int start, int end, GlyphAdvances advances, List<TextLine> lines)
    {
        int length = end - start;
        if (length > 0 && text[end - 1] == '\r')
        {
            length--;
        }

        lines.Add(new TextLine(start, length, advances.Width(text.AsSpan(start, length))));
    }

    /// <summary>The layout for metrics that can only measure runs: each candidate line is measured whole.</summary>
    internal static void BreakMeasuring(
        string text, Font? font, int fontSize, FontStyle fontStyle, bool wrap, float maxWidth, IFontMetrics metrics, List<TextLine> lines)
    {
        int start = 0;
        while (true)
        {
            int feed = text.IndexOf('\n', start);
            int end = feed < 0 ? text.Length : feed;
            if (wrap)
            {
                Wrap(text, start, end, font, fontSize, fontStyle, maxWidth, metrics, lines);
            }
            else
            {
                Add(text, start, end, font, fontSize, fontStyle, metrics, lines);
            }

            if (feed < 0)
            {
                return;
            }

            start = feed + 1;
        }
    }

    private static void Wrap(
        string text, int start, int end, Font? font, int fontSize, FontStyle fontStyle, float maxWidth,
        IFontMetrics metrics, List<TextLine> lines)
    {
        int pos = start;
        // A long word is searched for its end once, not once a line it fills.
        var spaces = default(CharSearch);
        do
        {
            int lineEnd = -1;
            int scan = pos;
            while (scan <= end)
            {
                int space = spaces.Next(text, ' ', scan, end);
                int wordEnd = space < 0 ? end : space;
                if (metrics.MeasureWidth(font, fontSize, fontStyle, text.AsSpan(pos, wordEnd - pos)) > maxWidth)
                {
                    break;
                }

                lineEnd = wordEnd;
                if (space < 0)
                {
                    break;
                }

                scan = wordEnd + 1;
            }

            if (lineEnd < 0)
            {
                // Not even the first word fits: cut it, keeping at least one character so the loop advances; a
                // surrogate pair is one character.
                lineEnd = After(text, pos);
                while (lineEnd < end && metrics.MeasureWidth(font, fontSize, fontStyle, text.AsSpan(pos, After(text, lineEnd) - pos)) <= maxWidth)
                {
                    lineEnd = After(text, lineEnd);
                }
            }

            int trimmed = lineEnd;
            while (trimmed > pos && text[trimmed - 1] == ' ')
            {
                trimmed--;
            }

            Add(text, pos, trimmed, font, fontSize, fontStyle, metrics, lines);
            pos = lineEnd;
            while (pos < end && text[pos] == ' ')
            {
                pos++;
            }
        }
        while (pos < end);
    }

    private static int After(string text, int index) =>
        char.IsHighSurrogate(text[index]) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]) ? index + 2 : index + 1;

    private static void Add(
        string text, int start, int end, Font? font, int fontSize, FontStyle fontStyle, IFontMetrics metrics, List<TextLine> lines)
    {
        int length = end - start;
        if (length > 0 && text[end - 1] == '\r')
        {
            length--;
        }

        lines.Add(new TextLine(start, length, metrics.MeasureWidth(font, fontSize, fontStyle, text.AsSpan(start, length))));
    }
}
