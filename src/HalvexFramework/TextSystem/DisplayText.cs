using System.Runtime.CompilerServices;
using System.Text;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.TextSystem;

/// <summary>
/// What the value display formatters share: numbers written in one display culture (integers in plain decimal,
/// floats in the general form of seven digits), separators between entries, and templates filled in one pass so an
/// inserted name holding "%" stays as it is.
/// </summary>
internal static class DisplayText
{
    public static string Int(int value, IFormatProvider culture) => value.ToString(culture);

    public static string Float(float value, IFormatProvider culture) => value.ToString("G7", culture);

    /// <summary>The most digits a standard number pattern may ask for ("F99", "N99"); a float has far fewer to show.</summary>
    public const int MaxPatternPrecision = 99;

    /// <summary>
    /// Whether a number pattern from a text is formatted at all: a standard one (a letter and its precision) asks for
    /// at most <see cref="MaxPatternPrecision"/> digits, since the formatting would build every digit asked for
    /// before any length bound could stop it. A custom pattern's digits are its own characters, so it is bounded by
    /// the text.
    /// </summary>
    public static bool IsBoundedNumberPattern(ReadOnlySpan<char> pattern)
    {
        if (pattern.Length < 2 || !char.IsAsciiLetter(pattern[0]))
        {
            return true;
        }
        int precision = 0;
        foreach (char c in pattern[1..])
        {
            if (!char.IsAsciiDigit(c))
            {
                return true;
            }
            precision = Math.Min(precision * 10 + (c - '0'), MaxPatternPrecision + 1);
        }
        return precision <= MaxPatternPrecision;
    }

    /// <summary>The separator goes in front of an entry only when there is text before it.</summary>
    public static void Separate(StringBuilder text, bool lineSeparation, string separation)
    {
        if (text.Length > 0)
        {
            text.Append(lineSeparation ? "\n" : separation);
        }
    }

    /// <summary>Each "%" followed by a code becomes its value (longer codes listed first); any other "%" becomes <paramref name="rest"/>, or stays for none.</summary>
    public static string Fill(string template, ReadOnlySpan<string> codes, ReadOnlySpan<string> values, string? rest = null) =>
        InventoryText.Replace(template, codes, values, rest);

    /// <summary>
    /// The same, each value written in place only where its code stands (numbers in <paramref name="culture"/>). Built on
    /// the stack, or a pooled buffer when longer; a text that comes out as one the HUD element laying out kept from its
    /// last layout is that kept string, so an unchanged fill makes no string.
    /// </summary>
    public static string Fill<TValues>(string template, ReadOnlySpan<string> codes, scoped TValues values, IFormatProvider culture,
        IKeptTexts? kept = null)
        where TValues : IFillValues, allows ref struct
    {
        int at = template.IndexOf('%');
        if (at < 0)
        {
            return template;
        }
        var text = new DefaultInterpolatedStringHandler(0, 0, culture, stackalloc char[256]);
        int from = 0;
        while (at >= 0)
        {
            text.AppendFormatted(template.AsSpan(from, at - from));
            from = at + 1;
            int code = -1;
            for (int i = 0; i < codes.Length; i++)
            {
                if (template.AsSpan(from).StartsWith(codes[i], StringComparison.Ordinal))
                {
                    code = i;
                    from += codes[i].Length;
                    break;
                }
            }
            if (!values.Write(ref text, code))
            {
                text.AppendFormatted("%");
            }
            at = from < template.Length ? template.IndexOf('%', from) : -1;
        }
        text.AppendFormatted(template.AsSpan(from));
        if (kept?.KeptText(text.Text) is { } same)
        {
            text.Clear();
            return same;
        }
        return text.ToStringAndClear();
    }

    /// <summary>The sign of a float; NaN counts as no change.</summary>
    public static int Sign(float value) => value > 0 ? 1 : value < 0 ? -1 : 0;

    /// <summary>The negated value without overflow.</summary>
    public static int Absolute(int value) => value >= 0 ? value : value == int.MinValue ? int.MaxValue : -value;
}
