/*
 * Walks the equipment stored under one key of the call's selected data and merges its total into
 * the running result.
 */
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Combines the summed (maximum) durability of the selected equipment that wears out into the result.</summary>
public class EquipmentDurabilityStep : BaseFormulaStep
{
    public FormulaOperator formulaOperator = FormulaOperator.Set;

    public bool useMaxDurability;

    public StringValue selectedKey = new();

    public bool useFirst;

    public override int Calculate(FormulaCall call)
    {
        // Stays 0 when no piece qualifies, and the operator still runs, so Set then overwrites the
        // result with 0.
        float sum = 0;
        foreach (EquipShortcut? piece in SelectedDataHelper.GetEquipment(call.SelectedData.Get(selectedKey.GetValue())))
        {
            if (piece is { UseDurability: true })
            {
                sum += useMaxDurability ? piece.MaxDurability : piece.Durability;
                // Stops at the first piece that uses durability, not the first listed: a piece
                // without it followed by one at 40 gives 40.
                if (useFirst)
                {
                    break;
                }
            }
        }
        ValueHelper.UseOperator(ref call.result, sum, formulaOperator);
        return next;
    }

    public override string GetNodeDetails() => formulaOperator + " " + selectedKey.GetInfoText() + (useFirst ? " (First)" : " (All)");
}
