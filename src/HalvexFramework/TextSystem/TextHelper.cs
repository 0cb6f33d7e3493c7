using System.Globalization;
using HalvexFramework.Game;

namespace HalvexFramework.TextSystem;

/// <summary>Replacement of text codes in displayed texts. For now the variable codes, which content descriptions fill with their own variables.</summary>
public static class TextHelper
{
    private const string VariablePrefix = "#var";

    /// <summary>
    /// The counter text of an enemy's index among those of its definition: Numbers count from 1, Letters run
    /// through 24 capitals and then go on with two, as A to X, then AA.
    /// </summary>
    public static string GetCounter(Battles.EnemyCounting counter, int count)
    {
        return counter switch
        {
            Battles.EnemyCounting.Numbers => (count + 1).ToString(CultureInfo.InvariantCulture),
            Battles.EnemyCounting.Letters => Letters(count),
            _ => string.Empty,
        };
    }

    private static string Letters(int count)
    {
        char letter = (char)('A' + (count % 24));
        return count < 24 ? letter.ToString() : Letters((count / 24) - 1) + letter;
    }

    /// <summary>
    /// Replaces the variable codes ("#varstring", "#varbool", "#varfloat", "#varifloat", "#varcfloat" with its
    /// pattern, "#varvector3", each followed by the key and "#") with the handler's values; a missing handler reads
    /// every key as missing. A value that brings back the code it replaced is left as it stands.
    /// </summary>
    public static void ReplaceVariables(ref string text, VariableHandler? handler)
    {
        if (!text.Contains(VariablePrefix, StringComparison.Ordinal))
        {
            return;
        }
        handler ??= new VariableHandler(false);
        Replace(ref text, "#varstring", handler, static (h, key, _) => h.GetString(key));
        Replace(ref text, "#varbool", handler, static (h, key, _) => h.GetBool(key) ? "True" : "False");
        Replace(ref text, "#varfloat", handler, static (h, key, _) => h.GetFloat(key).ToString(CultureInfo.CurrentCulture));
        Replace(ref text, "#varifloat", handler, static (h, key, _) => ((int)h.GetFloat(key)).ToString(CultureInfo.CurrentCulture));
        Replace(ref text, "#varcfloat", handler, static (h, key, pattern) => h.GetFloat(key).ToString(pattern, CultureInfo.CurrentCulture), withPattern: true);
        Replace(ref text, "#varvector3", handler, static (h, key, _) =>
        {
            Engine.Mathematics.Vector3 v = h.GetVector3(key);
            return "(" + v.x.ToString("0.0", CultureInfo.CurrentCulture) + ", " + v.y.ToString("0.0", CultureInfo.CurrentCulture)
                + ", " + v.z.ToString("0.0", CultureInfo.CurrentCulture) + ")";
        });
    }

    // Each exact code is replaced everywhere, then the search starts again at the front so that inserted values are
    // read too; a code seen a second time came back through a value and is stepped over.
    private static void Replace(ref string text, string code, VariableHandler handler, Func<VariableHandler, string, string, string> value,
        bool withPattern = false)
    {
        List<string>? done = null;
        int from = 0;
        while (true)
        {
            int at = text.IndexOf(code, from, StringComparison.Ordinal);
            if (at < 0 || at + 1 >= text.Length - 1)
            {
                return;
            }
            int keyStart = at + code.Length;
            int keyEnd = keyStart <= text.Length ? text.IndexOf('#', keyStart) : -1;
            if (keyEnd <= keyStart)
            {
                return;
            }
            string key = text[keyStart..keyEnd];
            int end = keyEnd + 1;
            string pattern = string.Empty;
            if (withPattern)
            {
                int patternEnd = end < text.Length ? text.IndexOf('#', end) : -1;
                if (patternEnd < 0)
                {
                    return;
                }
                pattern = text[end..patternEnd];
                end = patternEnd + 1;
            }
            string exact = text[at..end];
            if (done != null && done.Contains(exact))
            {
                from = end;
                continue;
            }
            string replacement;
            try
            {
                replacement = value(handler, key, pattern);
            }
            catch (FormatException)
            {
                // A pattern the number formatting refuses leaves the code in the text.
                from = end;
                continue;
            }
            text = text.Replace(exact, replacement, StringComparison.Ordinal);
            (done ??= []).Add(exact);
            from = 0;
        }
    }
}
