using System.Text;

namespace HalvexFramework.TextSystem;

/// <summary>
/// Fills a text's "%" placeholders in one pass over the text, trying the codes in the given order (longer codes
/// before the codes they begin with): what a placeholder inserts is never read as another placeholder.
/// </summary>
public static class PlaceholderText
{
    public static string Fill<T>(string text, string[] codes, Func<string, T, string> value, T state)
    {
        if (!text.Contains('%', StringComparison.Ordinal))
        {
            return text;
        }
        var result = new StringBuilder(text.Length + 16);
        int i = 0;
        while (i < text.Length)
        {
            string? code = text[i] == '%' ? Match(text, i, codes) : null;
            if (code != null)
            {
                result.Append(value(code, state));
                i += code.Length;
            }
            else
            {
                result.Append(text[i]);
                i++;
            }
        }
        return result.ToString();
    }

    private static string? Match(string text, int at, string[] codes)
    {
        foreach (string code in codes)
        {
            if (string.CompareOrdinal(text, at, code, 0, code.Length) == 0)
            {
                return code;
            }
        }
        return null;
    }
}
