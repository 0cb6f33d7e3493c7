using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.TextSystem;

namespace HalvexFramework.UI;

/// <summary>
/// Measures runs of the laid-out text as the drawing path will draw them, from the text's own characters, so the
/// layout makes no string for a candidate it only measures.
/// </summary>
internal abstract class RunMeasurer
{
    private char[] buffer = new char[128];

    /// <summary>The characters from <paramref name="start"/>, with one space in front when <paramref name="spaceBefore"/> is set.</summary>
    public Vector2 Measure(string text, int start, int length, bool spaceBefore, in TextFormat format)
    {
        ReadOnlySpan<char> run = text.AsSpan(start, length);
        bool shielded = run.Contains(TextHelper.LiteralSharp);
        if (!spaceBefore && !shielded)
        {
            return Measure(run, format);
        }
        int offset = spaceBefore ? 1 : 0;
        if (buffer.Length < length + offset)
        {
            buffer = new char[Math.Max(length + offset, buffer.Length * 2)];
        }
        buffer[0] = ' ';
        run.CopyTo(buffer.AsSpan(offset));
        Span<char> copy = buffer.AsSpan(0, length + offset);
        if (shielded)
        {
            copy.Replace(TextHelper.LiteralSharp, '#');
        }
        return Measure(copy, format);
    }

    public abstract Vector2 Measure(ReadOnlySpan<char> text, in TextFormat format);

    /// <summary>The widest of the text's lines (a carriage return before a line feed not counted), as the text layout lays them.</summary>
    protected static float Widest(ReadOnlySpan<char> text, Font? font, int fontSize, FontStyle fontStyle, out int lines)
    {
        IFontMetrics metrics = GUI.FontMetrics;
        float widest = 0;
        lines = 0;
        while (true)
        {
            int feed = text.IndexOf('\n');
            ReadOnlySpan<char> line = feed < 0 ? text : text[..feed];
            if (line.Length > 0 && line[^1] == '\r')
            {
                line = line[..^1];
            }
            widest = MathF.Max(widest, metrics.MeasureWidth(font, fontSize, fontStyle, line));
            lines++;
            if (feed < 0)
            {
                return widest;
            }
            text = text[(feed + 1)..];
        }
    }
}
