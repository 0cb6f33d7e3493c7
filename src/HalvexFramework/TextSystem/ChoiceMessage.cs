using System.Globalization;
using System.Text;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;

namespace HalvexFramework.TextSystem;

/// <summary>The title and message of a choice dialog in every language; "%n", "%d" and "%i" become a name, description and icon code.</summary>
public class ChoiceMessage : BaseRetainedData
{
    private const string FactionTextCode = "%ft";

    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] title = LanguageTexts.Of(string.Empty);

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] message = LanguageTexts.Of(string.Empty);

    /// <summary>The message in the current language with the codes filled; the title likewise, "" when not used.</summary>
    public string GetMessage(out string shownTitle, string name, string description, string iconCode) =>
        GetMessage(out shownTitle, name, description, iconCode, null);

    /// <summary>
    /// As the plain form, and with a faction its text codes ("%ft", an index, "%") are filled too; all codes in
    /// one pass, so a name or text put in is never read for codes again.
    /// </summary>
    public string GetMessage(out string shownTitle, string name, string description, string iconCode, FactionSetting? faction)
    {
        shownTitle = useTitle ? Fill(LanguageTexts.Text(title), name, description, iconCode, faction) : string.Empty;
        return Fill(LanguageTexts.Text(message), name, description, iconCode, faction);
    }

    private static string Fill(string text, string name, string description, string iconCode, FactionSetting? faction)
    {
        if (text.IndexOf('%', StringComparison.Ordinal) < 0)
        {
            return text;
        }
        var result = new StringBuilder(text.Length + name.Length + iconCode.Length);
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '%' && i + 1 < text.Length)
            {
                string? put = text[i + 1] switch
                {
                    'n' => name,
                    'd' => description,
                    'i' => iconCode,
                    _ => null,
                };
                if (put != null)
                {
                    result.Append(put);
                    i += 2;
                    continue;
                }
                if (faction != null && string.CompareOrdinal(text, i, FactionTextCode, 0, FactionTextCode.Length) == 0)
                {
                    int start = i + FactionTextCode.Length;
                    int end = text.IndexOf('%', start);
                    if (end > start && int.TryParse(text.AsSpan(start, end - start), NumberStyles.None, CultureInfo.InvariantCulture, out int index))
                    {
                        result.Append(faction.GetFactionText(index));
                        i = end + 1;
                        continue;
                    }
                }
            }
            result.Append(text[i]);
            i++;
        }
        return result.ToString();
    }
}
