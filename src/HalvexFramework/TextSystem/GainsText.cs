using System.Globalization;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace HalvexFramework.TextSystem;

/// <summary>
/// Fills the templates of the battle gains texts in one pass (a "%" an inserted name holds stays as it is). Codes
/// that begin like a longer one come after it.
/// </summary>
internal static class GainsText
{
    public static readonly string[] ContentCodes = ["cn", "cd", "ci", "n", "d", "i"];
    public static readonly string[] ExperienceCodes = ["cn", "cd", "ci", "old", "new", "n", "d", "i"];
    public static readonly string[] StatusValueCodes = ["cn", "cd", "ci", "oldb", "newb", "old", "new", "n", "d", "i"];
    public static readonly string[] SummaryCodes = ["m", "i", "e", "n"];
    public static readonly string[] CombatantCodes = ["cn", "cd", "ci", "lvl", "e", "n"];
    public static readonly string[] GainCodes = ["cn", "cd", "ci", "e", "n"];
    public static readonly string[] LevelCodes = ["cn", "cd", "ci", "l", "s", "a"];
    public static readonly string[] ClassLevelCodes = ["n", "d", "i", "cd", "ci", "c"];
    public static readonly string[] NameCodes = ["n", "d", "i"];

    /// <summary>"%cn", "%cd", "%ci" the combatant's, "%n", "%d", "%i" the content's, every other "%" the amount.</summary>
    public static string Content(string?[]? template, Combatant? combatant, IContentSimple? content, int amount) =>
        InventoryText.Replace(LanguageTexts.Text(template), ContentCodes,
            [Name(combatant), Description(combatant), Icon(combatant), Name(content), Description(content), Icon(content)], Number(amount));

    /// <summary>An experience line: the content codes and "%old", "%new" the values before and after.</summary>
    public static string Experience(string?[]? template, Combatant combatant, StatusValueSetting? value, int change, int oldValue, int newValue) =>
        InventoryText.Replace(LanguageTexts.Text(template), ExperienceCodes,
            [Name(combatant), Description(combatant), Icon(combatant), Number(oldValue), Number(newValue), Name(value), Description(value), Icon(value)],
            Number(change));

    /// <summary>A status value line: as an experience line, with "%oldb", "%newb" the base values before and after.</summary>
    public static string StatusValue(string?[]? template, Combatant combatant, StatusValueSetting? value, int change, int oldValue, int newValue, int oldBase, int newBase) =>
        InventoryText.Replace(LanguageTexts.Text(template), StatusValueCodes,
            [Name(combatant), Description(combatant), Icon(combatant), Number(oldBase), Number(newBase), Number(oldValue), Number(newValue),
                Name(value), Description(value), Icon(value)],
            Number(change));

    /// <summary>A member's experience line of a status value; empty for a hidden status value.</summary>
    public static string ExperienceLine(string?[]? template, Combatant combatant, int statusID, int change, int oldValue, int newValue) =>
        IsHidden(statusID) ? string.Empty : Experience(template, combatant, Setting(statusID), change, oldValue, newValue);

    /// <summary>A member's status value line; empty for a hidden status value.</summary>
    public static string StatusValueLine(string?[]? template, Combatant combatant, int statusID, int change, int oldValue, int newValue, int oldBase, int newBase) =>
        IsHidden(statusID) ? string.Empty : StatusValue(template, combatant, Setting(statusID), change, oldValue, newValue, oldBase, newBase);

    /// <summary>Whether gains texts leave the status value out.</summary>
    public static bool IsHidden(int statusID) => Halvex.StatusValues?.Get(statusID) is not { } value || value.hidden;

    /// <summary>
    /// The title of a level-up or gains dialogue, "%cn", "%cd", "%ci" the combatant's (empty without one), and the
    /// combatant's portrait when shown.
    /// </summary>
    public static void DialogueContent(bool useTitle, string[]? title, bool showPortrait, int portraitType, Combatant? combatant,
        out string dialogueTitle, out GUISystem.IPortrait? portrait)
    {
        dialogueTitle = useTitle ? Content(title, combatant, null, 0) : string.Empty;
        portrait = showPortrait ? combatant?.Setting.GetPortrait(portraitType) : null;
    }

    public static StatusValueSetting? Setting(int statusID) => Halvex.StatusValues?.Get(statusID);

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Name(IContentSimple? content) => content?.GetName() ?? string.Empty;

    private static string Description(IContentSimple? content) => content?.GetDescription() ?? string.Empty;

    private static string Icon(IContentSimple? content) => content?.GetIconTextCode() ?? string.Empty;
}
