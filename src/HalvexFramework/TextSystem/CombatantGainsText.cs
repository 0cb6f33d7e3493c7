using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.TextSystem;

/// <summary>The gains box of one group member: its box, header and the templates of its lines.</summary>
public class CombatantGainsText : BaseData
{
    public bool showGains;

    /// <summary>A member that leveled gets <see cref="gainLevelUpText"/> instead of a box of its own for the level-up.</summary>
    public bool combineLevelUps;

    public int guiBoxID;
    public bool useTitle;
    public string[]? title;
    public bool showPortrait;
    public int portraitType;
    public bool useHUD;
    public int hudID;
    public HUDWrapperPlacement hudPlacement = HUDWrapperPlacement.IgnoreContent;

    /// <summary>"%e" the member's experience lines, "%n" its status value lines.</summary>
    public string[] gainText = LanguageTexts.Of("%cn:\n%e\n%n");

    /// <summary>As the gain text, "%lvl" the level-up text.</summary>
    public string[] gainLevelUpText = LanguageTexts.Of("%cn:\n%e\n%n\n\n%lvl");

    public string[] experienceText = LanguageTexts.Of("Received % %n!");
    public string[] normalSVText = LanguageTexts.Of("Received % %n!");

    public string GetExperienceText(Combatant combatant, int statusID, int change, int oldValue, int newValue) =>
        GainsText.ExperienceLine(experienceText, combatant, statusID, change, oldValue, newValue);

    public string GetNormalStatusValueText(Combatant combatant, int statusID, int change, int oldValue, int newValue, int oldBaseValue, int newBaseValue) =>
        GainsText.StatusValueLine(normalSVText, combatant, statusID, change, oldValue, newValue, oldBaseValue, newBaseValue);

    /// <summary>The member's box text; the combined template when level-ups are combined and the member leveled.</summary>
    public string GetGainText(Combatant combatant, string expGains, string statusValueGains, string levelUpText, bool isLevelUp) =>
        combineLevelUps && isLevelUp
            ? InventoryText.Replace(LanguageTexts.Text(gainLevelUpText), GainsText.CombatantCodes,
                [combatant.GetName(), combatant.GetDescription(), combatant.GetIconTextCode(), levelUpText, expGains, statusValueGains], null)
            // Without the combined level-up a "%lvl" stays as written.
            : InventoryText.Replace(LanguageTexts.Text(gainText), GainsText.GainCodes,
                [combatant.GetName(), combatant.GetDescription(), combatant.GetIconTextCode(), expGains, statusValueGains], null);

    /// <summary>The title of the member's gains dialogue, its portrait and, with <see cref="useHUD"/>, the combatant HUD it shows.</summary>
    public void GetDialogueContent(Combatant? combatant, out string dialogueTitle, out IPortrait? portrait, out CombatantHUDWrapper? hud)
    {
        GainsText.DialogueContent(useTitle, title, showPortrait, portraitType, combatant, out dialogueTitle, out portrait);
        hud = useHUD ? CombatantHUDWrapper.Of(combatant, hudID, hudPlacement, false) : null;
    }
}
