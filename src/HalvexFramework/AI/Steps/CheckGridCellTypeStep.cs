using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.AI.Steps;

/// <summary>Finds the combatants standing on a cell of one of the cell types: any cell they cover, or their origin cell alone.</summary>
public class CheckGridCellTypeStep : BaseGridCellAICheckStep
{
    public bool ignoreSizeCells;

    [HalvexEditorInfo(HalvexDataType.BattleGridCellType)]
    public int[] gridCellTypeID = [0];

    protected override bool Test(BattleAICall call, Combatant combatant) => combatant.Grid.Cell is { } cell
        && (ignoreSizeCells ? BattleGridHelper.IsCellType(cell, gridCellTypeID) : combatant.Grid.IsOnCellType(gridCellTypeID));

    public override string GetNodeDetails() => base.GetNodeDetails() + ": " + Events.Steps.CheckGridCellTypeStep.CellTypeNames(gridCellTypeID);
}
