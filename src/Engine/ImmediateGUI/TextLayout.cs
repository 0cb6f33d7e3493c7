using Engine.Content;

namespace Engine.ImmediateGUI;

/// <summary>Breaks text into lines at line feeds and, when wrapping, greedily at spaces (long words by character).</summary>
public static class TextLayout
{
    /// <summary>Fills <paramref name="lines"/> (cleared first); an empty text is one empty line.</summary>
    public static void Break(
        string text, Font? font, int fontSize, FontStyle fontStyle, bool wordWrap, float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        IFontMetrics metrics = GUI.FontMetrics;
        int start = 0;
        while (true)
        {
            int feed = text.IndexOf('\n', start);
            int end = feed < 0 ? text.Length : feed;
            if (wordWrap && maxWidth > 0f)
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
        do
        {
            int lineEnd = -1;
            int scan = pos;
            while (scan <= end)
            {
                int space = text.AsSpan(scan, end - scan).IndexOf(' ');
                int wordEnd = space < 0 ? end : scan + space;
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
                // Not even the first word fits: cut it, keeping at least one character so the loop advances.
                lineEnd = pos + 1;
                while (lineEnd < end && metrics.MeasureWidth(font, fontSize, fontStyle, text.AsSpan(pos, lineEnd + 1 - pos)) <= maxWidth)
                {
                    lineEnd++;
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
