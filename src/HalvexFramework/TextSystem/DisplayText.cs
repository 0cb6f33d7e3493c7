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

    /// <summary>The sign of a float; NaN counts as no change.</summary>
    public static int Sign(float value) => value > 0 ? 1 : value < 0 ? -1 : 0;

    /// <summary>The negated value without overflow.</summary>
    public static int Absolute(int value) => value >= 0 ? value : value == int.MinValue ? int.MaxValue : -value;
}
