using Engine.Content;
using Engine.Mathematics;

namespace Engine.ImmediateGUI;

/// <summary>How a control draws: font, size, alignment, wrapping, padding and a look per state.</summary>
public sealed class GUIStyle
{
    /// <summary>The size used when neither the style nor anything else sets one.</summary>
    public const int DefaultFontSize = 16;

    private static readonly List<TextLine> MeasureLines = new();

    public GUIStyle()
    {
    }

    public GUIStyle(GUIStyle other)
    {
        ArgumentNullException.ThrowIfNull(other);
        name = other.name;
        font = other.font;
        fontSize = other.fontSize;
        fontStyle = other.fontStyle;
        alignment = other.alignment;
        wordWrap = other.wordWrap;
        fixedWidth = other.fixedWidth;
        clipping = other.clipping;
        padding = other.padding.Copy();
        normal = other.normal.Copy();
        hover = other.hover?.Copy();
        active = other.active?.Copy();
    }

    /// <summary>A style that draws nothing but text in black.</summary>
    public static GUIStyle none => new() { name = "none" };

    public string name = "";

    /// <summary>Null uses the skin's font, and without one the backend's default font.</summary>
    public Font? font;

    /// <summary>0 uses <see cref="DefaultFontSize"/>.</summary>
    public int fontSize;

    public FontStyle fontStyle;
    public TextAnchor alignment;
    public bool wordWrap;

    /// <summary>A width the style always draws at; 0 follows the rectangle it is given.</summary>
    public float fixedWidth;
    public TextClipping clipping = TextClipping.Clip;
    public RectOffset padding = new();
    public GUIStyleState normal = new();

    /// <summary>Look while the pointer is over the control; null uses <see cref="normal"/>.</summary>
    public GUIStyleState? hover;

    /// <summary>Look while the control is pressed; null uses <see cref="hover"/>, then <see cref="normal"/>.</summary>
    public GUIStyleState? active;

    /// <summary>The font size layout and drawing use.</summary>
    public int EffectiveFontSize => fontSize > 0 ? fontSize : DefaultFontSize;

    /// <summary>The font layout and drawing use: the style's, else the current skin's.</summary>
    public Font? EffectiveFont => font ?? GUI.skin.font;

    /// <summary>Size of the content on one line per line feed, padding included.</summary>
    public Vector2 CalcSize(GUIContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        Vector2 text = MeasureText(content.text, wrapWidth: 0f);
        Vector2 image = ImageSize(content.image);
        return new Vector2(
            image.x + text.x + padding.horizontal,
            MathF.Max(image.y, text.y) + padding.vertical);
    }

    /// <summary>Height of the content laid out in <paramref name="width"/>, wrapping when <see cref="wordWrap"/> is on.</summary>
    public float CalcHeight(GUIContent content, float width)
    {
        ArgumentNullException.ThrowIfNull(content);
        Vector2 image = ImageSize(content.image);
        float textWidth = width - padding.horizontal - image.x;
        Vector2 text = MeasureText(content.text, wordWrap ? MathF.Max(textWidth, 0.0001f) : 0f);
        return MathF.Max(image.y, text.y) + padding.vertical;
    }

    /// <summary>Lays the text out into <paramref name="lines"/>; wrap width 0 means no wrapping.</summary>
    public void BreakLines(string text, float wrapWidth, List<TextLine> lines) =>
        TextLayout.Break(text, EffectiveFont, EffectiveFontSize, fontStyle, wordWrap && wrapWidth > 0f, wrapWidth, lines);

    internal float LineHeight => GUI.FontMetrics.LineHeight(EffectiveFont, EffectiveFontSize, fontStyle);

    /// <summary>The width of the text's last line, laid out as <see cref="CalcHeight"/> lays it out in <paramref name="wrapWidth"/>.</summary>
    internal float LastLineWidth(string text, float wrapWidth)
    {
        if (string.IsNullOrEmpty(text))
        {
            return 0f;
        }
        BreakLines(text, wrapWidth, MeasureLines);
        return MeasureLines.Count > 0 ? MeasureLines[^1].Width : 0f;
    }

    internal GUIStyleState StateFor(bool hovered, bool pressed) =>
        pressed ? active ?? hover ?? normal
        : hovered ? hover ?? normal
        : normal;

    private Vector2 MeasureText(string text, float wrapWidth)
    {
        if (string.IsNullOrEmpty(text))
        {
            return Vector2.zero;
        }

        BreakLines(text, wrapWidth, MeasureLines);
        float widest = 0f;
        foreach (TextLine line in MeasureLines)
        {
            widest = MathF.Max(widest, line.Width);
        }

        return new Vector2(widest, MeasureLines.Count * LineHeight);
    }

    private static Vector2 ImageSize(Texture? image) =>
        image is null ? Vector2.zero : new Vector2(image.width, image.height);
}
