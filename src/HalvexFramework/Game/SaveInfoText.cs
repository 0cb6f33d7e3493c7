using System.Text;

namespace HalvexFramework.Game;

/// <summary>
/// The codes of a slot's info text ("%s" the save count, "%t" the time, "%n" "%l" "%cl" "%c" the leader's name,
/// level, class level and class, "%a" the area) and their filling.
/// </summary>
internal static class SaveInfoText
{
    private static readonly string[] InfoCodes = ["%s", "%t", "%n", "%l", "%cl", "%c", "%a"];

    /// <summary>Every code with nothing to fill in.</summary>
    public static List<(string Token, string Value)> EmptyCodes()
    {
        List<(string Token, string Value)> values = new(InfoCodes.Length);
        foreach (string code in InfoCodes)
        {
            values.Add((code, string.Empty));
        }
        return values;
    }

    public static void Fill(List<(string Token, string Value)> values, string token, string value)
    {
        int at = values.FindIndex(entry => entry.Token == token);
        values[at] = (token, value);
    }

    // One pass over the template: a value put in is never searched again; the longest token wins ("%cl" before "%c").
    public static string FillIn(string template, List<(string Token, string Value)> values)
    {
        if (!template.Contains('%'))
        {
            return template;
        }
        var text = new StringBuilder(template.Length + 32);
        int i = 0;
        while (i < template.Length)
        {
            int best = -1;
            if (template[i] == '%')
            {
                for (int v = 0; v < values.Count; v++)
                {
                    string token = values[v].Token;
                    if ((best < 0 || token.Length > values[best].Token.Length)
                        && string.CompareOrdinal(template, i, token, 0, token.Length) == 0)
                    {
                        best = v;
                    }
                }
            }
            if (best < 0)
            {
                text.Append(template[i]);
                i++;
            }
            else
            {
                text.Append(values[best].Value);
                i += values[best].Token.Length;
            }
        }
        return text.ToString();
    }
}
