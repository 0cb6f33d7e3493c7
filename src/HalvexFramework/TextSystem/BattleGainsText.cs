using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.TextSystem;

/// <summary>The victory summary of a gains collection: its box and the templates of its lines.</summary>
public class BattleGainsText : BaseData
{
    public bool showGains = true;
    public int guiBoxID;
    public bool useTitle;
    public string[]? title;

    /// <summary>"%m" money lines, "%i" item lines, "%e" experience lines, "%n" status value lines.</summary>
    public string[] gainText = LanguageTexts.Of("Victory gains:\n%m\n%i\n%e\n%n");

    public string[] moneyText = LanguageTexts.Of("You got % %n!");
    public string[] itemText = LanguageTexts.Of("You found % %n!");
    public string[] experienceText = LanguageTexts.Of("%cn received % %n!");
    public string[] normalSVText = LanguageTexts.Of("%cn received % %n!");

    /// <summary>One found entry; empty for hidden content.</summary>
    public string GetItemText(Combatant? combatant, IShortcut shortcut, int quantity) =>
        ShortcutHelper.IsHidden(shortcut) ? string.Empty : GainsText.Content(itemText, combatant, shortcut, quantity);

    /// <summary>The money of one currency.</summary>
    public string GetMoneyText(Combatant? combatant, int currencyID, int count) =>
        GainsText.Content(moneyText, combatant, Halvex.Currencies?.Get(currencyID), count);

    /// <summary>One member's experience of a status value; empty for a hidden status value.</summary>
    public string GetExperienceText(Combatant combatant, int statusID, int change, int oldValue, int newValue) =>
        GainsText.ExperienceLine(experienceText, combatant, statusID, change, oldValue, newValue);

    /// <summary>One member's rise of a normal status value; empty for a hidden status value.</summary>
    public string GetNormalStatusValueText(Combatant combatant, int statusID, int change, int oldValue, int newValue, int oldBaseValue, int newBaseValue) =>
        GainsText.StatusValueLine(normalSVText, combatant, statusID, change, oldValue, newValue, oldBaseValue, newBaseValue);

    public string GetGainText(string money, string items, string experience, string statusValues) =>
        InventoryText.Replace(LanguageTexts.Text(gainText), GainsText.SummaryCodes, [money, items, experience, statusValues], null);

    /// <summary>The title in the current language; empty while the title is not used.</summary>
    public string GetTitle() => useTitle ? LanguageTexts.Text(title) : string.Empty;
}
