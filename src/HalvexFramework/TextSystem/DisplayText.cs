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
