using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// Text in the layout rectangle, measured with <see cref="GUI.FontMetrics"/>. The lines are kept and laid out
/// again only when something they depend on changes; the preferred size is what the lines draw.
/// </summary>
public sealed class Text : Graphic
{
    public string text = "";

    /// <summary>Null is the backend's default font.</summary>
    public Font? font;

    public int fontSize = 14;

    public FontStyle fontStyle = FontStyle.Normal;

    public TextAnchor alignment = TextAnchor.UpperLeft;

    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;

    public VerticalWrapMode verticalOverflow = VerticalWrapMode.Truncate;

    /// <summary>How many characters draw (line breaks and wrapped spaces not counted); below 0 all of them.</summary>
    public int visibleCharacters = -1;

    [NotCopied]
    private TextLineCache? layout;

    [NotCopied]
    private TextLineCache? oneLine;

    /// <summary>The width of the text's longest line unwrapped.</summary>
    public float preferredWidth
    {
        get
        {
            List<TextLine> lines = OneLine.Lines(text ?? "", font, fontSize, fontStyle, false, 0f);
            float width = 0f;
            for (int i = 0; i < lines.Count; i++) width = MathF.Max(width, lines[i].Width);
            return width;
        }
    }

    /// <summary>The height of the text's lines unwrapped.</summary>
    public float preferredHeight
    {
        get
        {
            TextLineCache cache = OneLine;
            return cache.Lines(text ?? "", font, fontSize, fontStyle, false, 0f).Count * cache.LineHeight;
        }
    }

    /// <summary>How many layouts this text ran (both caches); for tests and benchmarks.</summary>
    internal int layoutCount => (layout?.Layouts ?? 0) + (oneLine?.Layouts ?? 0);

    private TextLineCache Layout => layout ??= new TextLineCache();

    private TextLineCache OneLine => oneLine ??= new TextLineCache();

    /// <summary>The lines as drawn in the given width.</summary>
    internal List<TextLine> LinesFor(float width) =>
        Layout.Lines(text ?? "", font, fontSize, fontStyle, horizontalOverflow == HorizontalWrapMode.Wrap, width);

    internal override void Draw(ref UIDrawContext context, Vector2 offset, Color colour)
    {
        string value = text ?? "";
        if (value.Length == 0 || visibleCharacters == 0) return;
        TextLineCache cache = Layout;
        List<TextLine> lines = cache.Lines(value, font, fontSize, fontStyle, horizontalOverflow == HorizontalWrapMode.Wrap, context.size.x);
        float lineHeight = cache.LineHeight;
        int count = lines.Count;
        if (verticalOverflow == VerticalWrapMode.Truncate && lineHeight > 0f)
        {
            count = Math.Min(count, Math.Max(0, (int)MathF.Floor(context.size.y / lineHeight + 1e-4f)));
        }

        int row = (int)alignment / 3;
        int column = (int)alignment % 3;
        float blockHeight = count * lineHeight;
        float top = offset.y + (context.size.y - blockHeight) * (row * 0.5f);
        int remaining = visibleCharacters < 0 ? int.MaxValue : visibleCharacters;
        IFontMetrics metrics = GUI.FontMetrics;
        for (int i = 0; i < count && remaining > 0; i++)
        {
            TextLine line = lines[i];
            int length = Math.Min(line.Length, remaining);
            remaining -= length;
            float width = length == line.Length ? line.Width : metrics.MeasureWidth(font, fontSize, fontStyle, value.AsSpan(line.Start, length));
            // Aligned by the whole line's width, so typing does not slide the text.
            float left = offset.x + (context.size.x - line.Width) * (column * 0.5f);
            if (length > 0)
            {
                context.Text(new Rect(left, top + i * lineHeight, width, lineHeight), value, line.Start, length, font, fontSize, fontStyle, colour);
            }
        }
    }
}
