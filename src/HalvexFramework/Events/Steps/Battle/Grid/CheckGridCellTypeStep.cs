using Engine.Objects;
using HalvexFramework.Attributes;
using HalvexFramework.Grid;

namespace HalvexFramework.Events.Steps;

/// <summary>Whether the cells of the chosen objects, or of the combatants standing there, are of one of the cell types.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class CheckGridCellTypeStep : BaseGridCellCheckStep
{
    [HalvexEditorInfo(HalvexDataType.BattleGridCellType)]
    public int[] gridCellTypeID = [0];

    protected override BattleGridCellComponent? CellOf(GameObject obj) => BattleGridHelper.GetCell(obj);

    protected override bool Passes(BattleGridCellComponent cell) => BattleGridHelper.IsCellType(cell, gridCellTypeID);

    public override string GetNodeDetails() => base.GetNodeDetails() + ": " + CellTypeNames(gridCellTypeID);

    /// <summary>The cell types' names for the editor texts.</summary>
    internal static string CellTypeNames(int[] cellTypes)
    {
        BattleGridCellTypesSettings? types = Halvex.BattleGridCellTypes;
        return string.Join(", ", cellTypes.Select(id => types?.GetName(id) ?? string.Empty));
    }
}
