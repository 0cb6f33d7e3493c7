/*
 * Reads one of two space figures from the resolved combatant's inventory and merges it into the
 * running result, which stays unchanged without a made combatant.
 */
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Combines a combatant's occupied (or total) inventory space into the result.</summary>
public class InventorySpaceStep : BaseFormulaStep
{
    public FormulaOperator formulaOperator = FormulaOperator.Set;

    public FormulaStatusOrigin origin = new();

    public bool useMax;

    public override int Calculate(FormulaCall call)
    {
        if (origin.GetCombatant(call) is { IsMade: true } combatant)
        {
            // With 12 of 30 occupied, Set gives 12, or 30 when the maximum is asked for.
            ValueHelper.UseOperator(ref call.result, useMax ? combatant.Inventory.TotalSpace : combatant.Inventory.Space, formulaOperator);
        }
        return next;
    }

    public override string GetNodeDetails() => formulaOperator + " " + origin.GetInfoText() + (useMax ? " Max" : string.Empty);
}
