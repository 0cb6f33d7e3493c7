/*
 * Looks up the stock kept under sceneID, counts the entries whose kind is switched on, and picks
 * the outlet by testing that count against checkValue and, if set, checkValue2.
 */
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Compares the number of entries of the chosen kinds in a kept stock with a value; quantities do not count, a stock never kept holds 0.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckShopStockStep : BaseEventCheckStep
{
    public StringValue sceneID = new();

    public bool useItems = true;
    public bool useWeapons = true;
    public bool useArmors = true;
    public bool useAbilities = true;
    public bool useCombatants = true;
    public bool useAIBehaviours = true;
    public bool useAIRulesets = true;
    public bool useCraftingRecipes = true;

    public VariableValueCheck check = VariableValueCheck.IsEqual;
    public EventFloat checkValue = new();
    public EventFloat? checkValue2;

    public override void Execute(BaseEvent baseEvent)
    {
        int count = 0;
        // Without a kept stock the count stays 0 and the test still runs, so IsEqual with a value
        // of 0 succeeds.
        if (Halvex.Game.Scene.GetShop(sceneID.GetValue(), out List<ShopWrapperShortcut> stock))
        {
            foreach (ShopWrapperShortcut? entry in stock)
            {
                if (entry != null && Counts(entry))
                {
                    count++;
                }
            }
        }
        // An unset second value is passed as 0.
        float second = checkValue2?.GetValue(baseEvent) ?? 0;
        baseEvent.StepFinished(Outlet(ValueHelper.CheckVariableValue(count, checkValue.GetValue(baseEvent), second, check)));
    }

    public override string GetNodeDetails() => sceneID.GetInfoText();

    /// <summary>
    /// The kinds are joined by "or", so an entry adds at most 1. Three items and two weapons with
    /// useWeapons off give 3; with every kind off the count is 0.
    /// </summary>
    private bool Counts(ShopWrapperShortcut entry) =>
        (useItems && entry.IsItem) || (useWeapons && entry.IsWeapon) || (useArmors && entry.IsArmor)
        || (useAbilities && entry.IsAbility) || (useCombatants && entry.IsCombatant) || (useAIBehaviours && entry.IsAIBehaviour)
        || (useAIRulesets && entry.IsAIRuleset) || (useCraftingRecipes && entry.IsCraftingRecipe);
}
