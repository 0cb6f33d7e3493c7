using System.Globalization;
using System.Text;
using HalvexFramework.AI;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.TextSystem;

/// <summary>Writes the cost texts of abilities, items, status changes, learning costs and level-ups.</summary>
public class UseCostDisplay : BaseData
{
    private static readonly string[] RangeCodes = ["min", "max"];
    private static readonly string[] ChangeCodes = ["n", "i", "c", "m"];
    private static readonly string[] ContentCodes = ["n", "i"];

    public bool lineSeparation;
    public string separation = " ";
    public bool useMinMaxRangeText = true;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] minMaxRangeText = LanguageTexts.Of("%min ~ %max");

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] negativeChange = LanguageTexts.Of("%n %");

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] positiveChange = LanguageTexts.Of("%n +%");

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] setChange = LanguageTexts.Of("%n =%");

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] itemCost = LanguageTexts.Of("%n %");

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] weaponCost = LanguageTexts.Of("%n %");

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] armorCost = LanguageTexts.Of("%n %");

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] currencyCost = LanguageTexts.Of("%n %");

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] aiBehaviourCost = LanguageTexts.Of("%n %");

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] aiRulesetCost = LanguageTexts.Of("%n %");

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] craftingRecipeCost = LanguageTexts.Of("%n %");

    /// <summary>The number, or the range text when the two differ.</summary>
    public string GetChangeText(int min, int max)
    {
        IFormatProvider culture = TextHelper.DisplayCulture;
        return min == max
            ? DisplayText.Int(min, culture)
            : DisplayText.Fill(LanguageTexts.Text(minMaxRangeText), RangeCodes, [DisplayText.Int(min, culture), DisplayText.Int(max, culture)]);
    }

    /// <summary>
    /// Appends the cost of an action's value change for the user: a range for a random or a formula change that
    /// shows one, and the template the operator and the amount choose.
    /// </summary>
    public void Add(StringBuilder text, Combatant user, ValueChange change, VariableHandler? localVariables, SelectedDataHandler? selectedData)
    {
        DisplayText.Separate(text, lineSeparation, separation);
        int min;
        int max;
        if (useMinMaxRangeText && change.HasRandomDisplay)
        {
            min = change.GetDisplayChangeMin(user, user, 1, 1, localVariables, selectedData);
            max = change.GetDisplayChangeMax(user, user, 1, 1, localVariables, selectedData);
        }
        else
        {
            min = change.GetChange(user, user, 1, 1, localVariables, selectedData);
            max = min;
        }
        string[] template = change.simpleOperator switch
        {
            SimpleOperator.Add => min >= 1 ? positiveChange : negativeChange,
            SimpleOperator.Sub => min < 0 ? positiveChange : negativeChange,
            _ => setChange,
        };
        IFormatProvider culture = TextHelper.DisplayCulture;
        StatusValueSetting? setting = Halvex.StatusValues?.Get(change.statusID);
        StatusValue? value = user.Status[change.statusID];
        text.Append(DisplayText.Fill(LanguageTexts.Text(template), ChangeCodes,
            [
                setting?.GetName() ?? string.Empty, setting?.GetIconTextCode() ?? string.Empty,
                DisplayText.Int(value?.GetValue() ?? 0, culture), DisplayText.Int(value?.GetMaxValue() ?? 0, culture),
            ],
            GetChangeText(min, max)));
    }

    /// <summary>Appends a gain (<paramref name="isAdd"/>) or a cost of the status value; -1 names no status value.</summary>
    public void Add(StringBuilder text, int statusID, int change, bool isAdd)
    {
        DisplayText.Separate(text, lineSeparation, separation);
        StatusValueSetting? setting = statusID == -1 ? null : Halvex.StatusValues?.Get(statusID);
        text.Append(DisplayText.Fill(LanguageTexts.Text(isAdd ? positiveChange : negativeChange), ContentCodes,
            [setting?.GetName() ?? string.Empty, setting?.GetIconTextCode() ?? string.Empty],
            DisplayText.Int(change, TextHelper.DisplayCulture)));
    }

    /// <summary>
    /// Appends the cost of a quantity of the content of that kind, looked up by id (the first entry for an id
    /// outside its list; nothing to name for an empty list).
    /// </summary>
    public void Add(StringBuilder text, int id, int quantity, ItemDropType kind)
    {
        DisplayText.Separate(text, lineSeparation, separation);
        switch (kind)
        {
            case ItemDropType.Item:
                AddItem(text, LanguageTexts.Text(itemCost), Halvex.Items?.Get(id), quantity);
                break;
            case ItemDropType.Weapon:
                Weapon? weapon = Halvex.Weapons?.Get(id);
                AddItem(text, LanguageTexts.Text(weaponCost), weapon?.GetName(), TextCode.WeaponIcon, weapon?.RealID ?? 0, quantity);
                break;
            case ItemDropType.Armor:
                Armor? armor = Halvex.Armors?.Get(id);
                AddItem(text, LanguageTexts.Text(armorCost), armor?.GetName(), TextCode.ArmorIcon, armor?.RealID ?? 0, quantity);
                break;
            case ItemDropType.Currency:
                AddItem(text, LanguageTexts.Text(currencyCost), Halvex.Currencies?.Get(id), quantity);
                break;
            case ItemDropType.AIBehaviour:
                AIBehaviour? behaviour = Halvex.AIBehaviours?.Get(id);
                AddItem(text, LanguageTexts.Text(aiBehaviourCost), behaviour == null ? null : Halvex.AIBehaviours!.GetName(behaviour.RealID),
                    TextCode.AIBehaviourIcon, behaviour?.RealID ?? 0, quantity);
                break;
            case ItemDropType.AIRuleset:
                AIRuleset? ruleset = Halvex.AIRulesets?.Get(id);
                AddItem(text, LanguageTexts.Text(aiRulesetCost), ruleset == null ? null : Halvex.AIRulesets!.GetName(ruleset.RealID),
                    TextCode.AIRulesetIcon, ruleset?.RealID ?? 0, quantity);
                break;
            case ItemDropType.CraftingRecipe:
                AddItem(text, LanguageTexts.Text(craftingRecipeCost), Halvex.CraftingRecipes?.Get(id), quantity);
                break;
        }
    }

    /// <summary>Appends the template with "%n" and "%i" the content's name and icon code (empty without one) and "%" the quantity; no separator.</summary>
    public void AddItem(StringBuilder text, string template, IContentSimple? content, int quantity)
    {
        text.Append(DisplayText.Fill(template, ContentCodes, [content?.GetName() ?? string.Empty, content?.GetIconTextCode() ?? string.Empty],
            DisplayText.Int(quantity, TextHelper.DisplayCulture)));
    }

    // Content kinds without texts of their own are named by their list; none found names nothing.
    private void AddItem(StringBuilder text, string template, string? name, string iconCode, int id, int quantity)
    {
        text.Append(DisplayText.Fill(template, ContentCodes,
            [name ?? string.Empty, name == null ? string.Empty : iconCode + id.ToString(CultureInfo.InvariantCulture) + "#"],
            DisplayText.Int(quantity, TextHelper.DisplayCulture)));
    }
}
