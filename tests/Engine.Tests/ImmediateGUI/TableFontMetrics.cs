using Engine.Content;
using Engine.ImmediateGUI;

namespace Engine.Tests.ImmediateGUI;

/// <summary>
/// Advance-table metrics whose advances differ by character, font, size and style, with a few kerned pairs, so a
/// layout kept for one of them is wrong for any other.
/// </summary>
internal sealed class TableFontMetrics : IGlyphMetrics
{
    private static readonly Dictionary<(int Left, int Right), float> Pairs = new()
    {
        [('A', 'V')] = -1.5f,
        [('T', 'o')] = -0.75f,
        [('o', ' ')] = 0.25f,
        [(' ', 'w')] = -0.5f,
    };

    private readonly Dictionary<(Font? Font, int Size, FontStyle Style), GlyphAdvances> tables = new();
    private readonly float scale;

    public TableFontMetrics(float scale = 1f) => this.scale = scale;

    public GlyphAdvances GetAdvances(Font? font, int fontSize, FontStyle fontStyle)
    {
        if (!tables.TryGetValue((font, fontSize, fontStyle), out GlyphAdvances? table))
        {
            float perFont = font is null ? 1f : 1f + font.name.Length * 0.1f;
            float perStyle = fontStyle == FontStyle.Normal ? 1f : 1.3f;
            float size = fontSize * 0.1f * scale * perFont * perStyle;
            table = new GlyphAdvances(c => (3 + c % 5) * size, Pairs, fontSize * 1.2f);
            tables[(font, fontSize, fontStyle)] = table;
        }

        return table;
    }

    public float MeasureWidth(Font? font, int fontSize, FontStyle fontStyle, ReadOnlySpan<char> text) =>
        GetAdvances(font, fontSize, fontStyle).Width(text);

    public float LineHeight(Font? font, int fontSize, FontStyle fontStyle) => GetAdvances(font, fontSize, fontStyle).LineHeight;
}
