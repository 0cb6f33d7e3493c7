using Engine.Collections;
using HalvexFramework.Attributes;
using HalvexFramework.Game;

namespace HalvexFramework.TextSystem;

/// <summary>A code the project defines for one scene component: any text, replaced by a text per language.</summary>
public class CustomTextCode : BaseData
{
    public string textCode = string.Empty;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] value = [];

    public CustomTextCode()
    {
    }

    public CustomTextCode(int languageCount)
    {
        value = new string[Math.Max(languageCount, 0)];
        ArrayFill.All(value, string.Empty);
    }

    /// <summary>
    /// Every occurrence of the code becomes the current language's value; without a value for the language it is
    /// removed. An empty code changes nothing. A text that would grow past the bound of the built-in codes keeps
    /// the code as written, with one warning naming it.
    /// </summary>
    public string Replace(string text)
    {
        if (textCode.Length == 0 || !text.Contains(textCode, StringComparison.Ordinal))
        {
            return text;
        }
        int language = GameHandler.CurrentLanguage;
        string replacement = language >= 0 && language < value.Length ? value[language] ?? string.Empty : string.Empty;
        using var walk = TextReplacement.Over(text);
        walk.Bare(textCode, replacement);
        return walk.Text;
    }
}
