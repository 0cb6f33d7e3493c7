/*
 * Counts one content in the resolved combatant's inventory and merges the count into the running
 * result.
 */
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Combines how much of one content a combatant's inventory holds into the result.</summary>
public class InventoryQuantityStep : BaseFormulaStep
{
    public FormulaOperator formulaOperator = FormulaOperator.Set;

    public FormulaStatusOrigin origin = new();

    public ItemDropType type = ItemDropType.Item;

    /// <summary>
    /// Passed to the count together with the type, so the two have to be changed as a pair.
    /// </summary>
    public int itemID;

    public override int Calculate(FormulaCall call)
    {
        // A count of 0 is still applied, but no made combatant skips the operator: under Set, a
        // result of 5 becomes 0 or stays 5.
        if (origin.GetCombatant(call) is { IsMade: true } combatant)
        {
            Inventory inventory = combatant.Inventory;
            int count = ItemGain.CountIn(inventory, type, itemID, 0);
            ValueHelper.UseOperator(ref call.result, count, formulaOperator);
        }
        return next;
    }

    public override string GetNodeDetails() => formulaOperator + " " + origin.GetInfoText() + " " + type + " " + itemID.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
