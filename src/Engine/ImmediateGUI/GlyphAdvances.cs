using System.Buffers;
using System.Text;

namespace Engine.ImmediateGUI;

/// <summary>
/// The advances of one font at one size and style, with the kerning its font gives, asked of the font once per
/// character and kept. A run's width is the sum of its advances and kerning, taken from left to right, so a
/// layout that adds up a line as it goes gets exactly the width a measurement of the line gets.
/// </summary>
public sealed class GlyphAdvances
{
    // Latin, Latin-1 and Latin Extended A and B, looked up in place; anything else through a dictionary.
    private const int DenseCount = 0x250;

    private readonly Func<int, float> advanceOf;
    private readonly Dictionary<(int Left, int Right), float>? kerning;
    private readonly float[] dense = new float[DenseCount];
    private readonly bool[] denseKnown = new bool[DenseCount];
    private readonly Dictionary<int, float> sparse = new();

    /// <param name="advanceOf">The advance of a code point in pixels; asked once per code point.</param>
    /// <param name="kerning">Added between two code points that are the key's pair; null or empty when the font kerns nothing.</param>
    /// <param name="lineHeight">Distance between the tops of two lines.</param>
    public GlyphAdvances(Func<int, float> advanceOf, IReadOnlyDictionary<(int Left, int Right), float>? kerning, float lineHeight)
    {
        this.advanceOf = advanceOf ?? throw new ArgumentNullException(nameof(advanceOf));
        if (kerning is { Count: > 0 })
        {
            this.kerning = new Dictionary<(int Left, int Right), float>(kerning);
        }

        LineHeight = lineHeight;
    }

    public float LineHeight { get; }

    /// <summary>The advance of one code point.</summary>
    public float Advance(int codePoint)
    {
        if ((uint)codePoint < DenseCount)
        {
            if (!denseKnown[codePoint])
            {
                dense[codePoint] = advanceOf(codePoint);
                denseKnown[codePoint] = true;
            }

            return dense[codePoint];
        }

        if (!sparse.TryGetValue(codePoint, out float advance))
        {
            advance = advanceOf(codePoint);
            sparse[codePoint] = advance;
        }

        return advance;
    }

    /// <summary>What the font adds between two code points (negative to pull them together); 0 for the first one of a run (-1).</summary>
    public float Kerning(int left, int right) =>
        kerning != null && left >= 0 && kerning.TryGetValue((left, right), out float amount) ? amount : 0f;

    /// <summary>The width of a run: each code point's advance plus the kerning before it.</summary>
    public float Width(ReadOnlySpan<char> text)
    {
        float width = 0f;
        int previous = -1;
        int i = 0;
        while (i < text.Length)
        {
            int codePoint = Next(text, ref i);
            width += Advance(codePoint) + Kerning(previous, codePoint);
            previous = codePoint;
        }

        return width;
    }

    /// <summary>The code point at <paramref name="index"/>, which moves past it: a surrogate pair is one, a lone surrogate the replacement character.</summary>
    public static int Next(ReadOnlySpan<char> text, ref int index)
    {
        char c = text[index];
        if (!char.IsSurrogate(c))
        {
            index++;
            return c;
        }

        OperationStatus status = Rune.DecodeFromUtf16(text[index..], out Rune rune, out int used);
        index += Math.Max(used, 1);
        return status == OperationStatus.Done ? rune.Value : Rune.ReplacementChar.Value;
    }
}
