using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.TextSystem;

/// <summary>The level-up box of a group member after a gains collection and the templates of its level-up texts.</summary>
public class LevelUpText : BaseData
{
    public bool showLevelUp = true;

    /// <summary>Several level-ups of one check share a page, joined by <see cref="levelUpSeparator"/>; off: each starts a new page.</summary>
    public bool combineLevelUps;

    public int guiBoxID;
    public bool useTitle;
    public string[]? title;
    public bool showPortrait;
    public int portraitType;
    public bool useHUD;
    public int hudID;
    public HUDWrapperPlacement hudPlacement = HUDWrapperPlacement.IgnoreContent;

    public string[] levelUpSeparator = LanguageTexts.Of(string.Empty);

    /// <summary>"%l" the level line, "%s" the status value increases, "%a" the learned abilities.</summary>
    public string[] levelText = LanguageTexts.Of("%l\n%s\n%a");

    public string[] levelUpText = LanguageTexts.Of("%n reached level %!");
    public string[] classLevelUpText = LanguageTexts.Of("%n reached class level %!");
    public string[] statusValueText = LanguageTexts.Of("%n +%");
    public string[] abilityText = LanguageTexts.Of("%n learned!");
    public string[] groupAbilityText = LanguageTexts.Of("%n learned!");
    public string[] abilityTreeText = LanguageTexts.Of("%n learned!");

    /// <summary>The level line: "%n", "%d", "%i" the combatant's, "%" the new level.</summary>
    public string GetLevelUpText(Combatant combatant, int level) => Named(levelUpText, combatant, level);

    public string GetClassLevelUpText(Combatant combatant, int level) => Named(classLevelUpText, combatant, level);

    public string GetLevelText(string levelLine, string statusText, string abilityLines) =>
        InventoryText.Replace(LanguageTexts.Text(levelText), GainsText.LevelCodes, [levelLine, statusText, abilityLines], null);

    /// <summary>One status value increase: "%n", "%d", "%i" the status value's, "%" the gain.</summary>
    public string GetStatusValueText(int statusID, int gain)
    {
        Status.StatusValueSetting? value = GainsText.Setting(statusID);
        return InventoryText.Replace(LanguageTexts.Text(statusValueText), GainsText.NameCodes,
            [value?.GetName() ?? string.Empty, value?.GetDescription() ?? string.Empty, value?.GetIconTextCode() ?? string.Empty], GainsText.Number(gain));
    }

    /// <summary>The separator between the texts of several level-ups: its own text when combined, else null for a new page.</summary>
    public string? GetSeparator() => combineLevelUps ? LanguageTexts.Text(levelUpSeparator) : null;

    /// <summary>The title in the current language with the member's codes; empty while the title is not used.</summary>
    public string GetTitle(Combatant? combatant) => useTitle ? GainsText.Content(title, combatant, null, 0) : string.Empty;

    private static string Named(string[] template, IContentSimple content, int amount) =>
        InventoryText.Replace(LanguageTexts.Text(template), GainsText.NameCodes, [content.GetName(), content.GetDescription(), content.GetIconTextCode()], GainsText.Number(amount));
}
