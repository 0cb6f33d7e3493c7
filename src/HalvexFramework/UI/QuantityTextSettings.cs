/*
 * Chooses which QuantityText writes a shortcut's quantity. GetText matches the shortcut's class
 * and hands it to the method for that kind, Pick decides between the kind's own text and the
 * default, and the chosen QuantityText fills in its template for the current language. Nothing is
 * cached here, so a changed switch or text counts from the next call.
 */
using HalvexFramework.AI;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.UI;

/// <summary>The default quantity text and an optional own text per kind of content.</summary>
public class QuantityTextSettings : BaseData
{
    public QuantityText defaultText = new();

    public bool ownAIBehaviourText;
    public QuantityText? aiBehaviourText;

    public bool ownAIRulesetText;
    public QuantityText? aiRulesetText;

    public bool ownCraftingRecipeText;
    public QuantityText? craftingRecipeText;

    public bool ownCurrencyText;
    public QuantityText? currencyText;

    public bool ownEquipmentText;
    public QuantityText? equipmentText;

    public bool ownItemText;
    public QuantityText? itemText;

    /// <summary>The text by the shortcut's kind; any other kind uses the default text.</summary>
    public string GetText(IShortcut shortcut) => shortcut switch
    {
        ItemShortcut => GetItemText(shortcut),
        EquipShortcut => GetEquipmentText(shortcut),
        MoneyShortcut => GetCurrencyText(shortcut),
        CraftingRecipeShortcut => GetCraftingRecipeText(shortcut),
        AIBehaviourShortcut => GetAIBehaviourText(shortcut),
        AIRulesetShortcut => GetAIRulesetText(shortcut),
        _ => defaultText.GetText(shortcut),
    };

    /// <summary>
    /// Like the five methods below, this does not check the shortcut's class: the item text is
    /// applied to whatever shortcut the caller passes.
    /// </summary>
    public string GetItemText(IShortcut shortcut) => Pick(ownItemText, itemText).GetText(shortcut);

    public string GetEquipmentText(IShortcut shortcut) => Pick(ownEquipmentText, equipmentText).GetText(shortcut);

    public string GetCurrencyText(IShortcut shortcut) => Pick(ownCurrencyText, currencyText).GetText(shortcut);

    public string GetCraftingRecipeText(IShortcut shortcut) => Pick(ownCraftingRecipeText, craftingRecipeText).GetText(shortcut);

    public string GetAIBehaviourText(IShortcut shortcut) => Pick(ownAIBehaviourText, aiBehaviourText).GetText(shortcut);

    public string GetAIRulesetText(IShortcut shortcut) => Pick(ownAIRulesetText, aiRulesetText).GetText(shortcut);

    /// <summary>
    /// Needs both the switch and a text: with ownItemText set but itemText still null, items are
    /// written with defaultText.
    /// </summary>
    private QuantityText Pick(bool own, QuantityText? text) => own && text != null ? text : defaultText;
}
