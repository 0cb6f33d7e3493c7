using HalvexFramework.Attributes;
using HalvexFramework.Grid;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Succeeds in a grid battle when the origin's combatant stands on a cell of one of the cell types.</summary>
public class CheckGridCellTypeStep : BaseFormulaCheckStep
{
    public FormulaStatusOrigin origin = new();

    [HalvexEditorInfo(HalvexDataType.BattleGridCellType)]
    public int[] gridCellTypeID = [0];

    public override int Calculate(FormulaCall call) =>
        Outlet(origin.GetCombatant(call) is { } combatant && Halvex.Battle.Grid != null && combatant.HasGrid
            && BattleGridHelper.IsCellType(combatant.Grid.Cell, gridCellTypeID));

    public override string GetNodeDetails()
    {
        BattleGridCellTypesSettings? types = Halvex.BattleGridCellTypes;
        return origin.GetInfoText() + ": " + string.Join(", ", gridCellTypeID.Select(id => types?.GetName(id) ?? string.Empty));
    }
}
