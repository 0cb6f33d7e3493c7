using HalvexFramework.Attributes;

namespace HalvexFramework.Combatants;

/// <summary>One text of a faction for the faction text codes, in every language.</summary>
public class FactionText : BaseData
{
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] text = ArrayHelper.CreateArray(Halvex.Languages?.Count ?? 0, string.Empty);

    /// <summary>The text in the language; the empty text for a language it does not have.</summary>
    public string Get(int language) =>
        language >= 0 && language < text.Length ? text[language] ?? string.Empty : string.Empty;
}
