using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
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

    /// <summary>The whole text of one level-up: "%cn", "%cd", "%ci" the combatant's, then "%l" the level line, "%s" the status value lines, "%a" the ability lines.</summary>
    public string GetLevelText(Combatant combatant, string levelLine, string statusText, string abilityLines) =>
        InventoryText.Replace(LanguageTexts.Text(levelText), GainsText.LevelCodes,
            [combatant.GetName(), combatant.GetDescription(), combatant.GetIconTextCode(), levelLine, statusText, abilityLines], null);

    /// <summary>The text between combined level-ups: "%n", "%d", "%i" the combatant's.</summary>
    public string GetLevelUpSeparatorText(Combatant combatant) => Named(levelUpSeparator, combatant, null);

    /// <summary>
    /// What joins the texts of several level-ups of one check: the separator when they are combined, else the
    /// next-page code, so that each shows on its own page.
    /// </summary>
    public string GetLevelUpJoin(Combatant combatant) => combineLevelUps ? GetLevelUpSeparatorText(combatant) : TextCode.NextPage;

    /// <summary>The level line: "%n", "%d", "%i" the combatant's, "%" the new level.</summary>
    public string GetLevelUpText(Combatant combatant, int level) => Named(levelUpText, combatant, GainsText.Number(level));

    /// <summary>
    /// The class level line: "%n", "%d", "%i" the combatant's, "%cd", "%ci", "%c" the class's (the first class for an
    /// id outside the list), "%" the new class level.
    /// </summary>
    public string GetClassLevelUpText(Combatant combatant, int classID, int level)
    {
        Class? setting = Halvex.Classes?.Get(classID);
        return InventoryText.Replace(LanguageTexts.Text(classLevelUpText), GainsText.ClassLevelCodes,
            [combatant.GetName(), combatant.GetDescription(), combatant.GetIconTextCode(),
                setting?.GetDescription() ?? string.Empty, setting?.GetIconTextCode() ?? string.Empty, setting?.GetName() ?? string.Empty],
            GainsText.Number(level));
    }

    /// <summary>One status value's level-up gain; empty for a hidden status value.</summary>
    public string GetStatusValueText(Combatant combatant, int statusID, int change, int oldValue, int newValue, int oldBaseValue, int newBaseValue) =>
        GainsText.StatusValueLine(statusValueText, combatant, statusID, change, oldValue, newValue, oldBaseValue, newBaseValue);

    /// <summary>The line of an ability the combatant learned; empty for a hidden ability.</summary>
    public string GetAbilityText(Combatant combatant, AbilityShortcut ability) => AbilityLine(abilityText, combatant, ability);

    /// <summary>The line of an ability the combatant's group learned; empty for a hidden ability.</summary>
    public string GetGroupAbilityText(Combatant combatant, AbilityShortcut ability) => AbilityLine(groupAbilityText, combatant, ability);

    /// <summary>The line of an ability tree the combatant learned: "%n", "%d", "%i" the tree's (the first tree for an id outside the list).</summary>
    public string GetAbilityTreeText(Combatant combatant, int abilityTreeID) =>
        GainsText.Content(abilityTreeText, combatant, Halvex.AbilityTrees?.Get(abilityTreeID), 0);

    /// <summary>The title of the level-up dialogue, its portrait and, with <see cref="useHUD"/>, the combatant HUD it shows.</summary>
    public void GetDialogueContent(Combatant? combatant, out string dialogueTitle, out IPortrait? portrait, out CombatantHUDWrapper? hud)
    {
        GainsText.DialogueContent(useTitle, title, showPortrait, portraitType, combatant, out dialogueTitle, out portrait);
        hud = useHUD ? CombatantHUDWrapper.Of(combatant, hudID, hudPlacement, false) : null;
    }

    private static string AbilityLine(string[] template, Combatant combatant, AbilityShortcut ability) =>
        ShortcutHelper.IsHidden(ability) ? string.Empty : GainsText.Content(template, combatant, ability, 0);

    private static string Named(string[] template, IContentSimple content, string? amount) =>
        InventoryText.Replace(LanguageTexts.Text(template), GainsText.NameCodes, [content.GetName(), content.GetDescription(), content.GetIconTextCode()], amount);
}
