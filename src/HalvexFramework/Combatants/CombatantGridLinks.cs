/*
 * Passes grid questions and changes for a combatant on to its Grid part and keeps no state of its
 * own. Reads other than CanRotateTo test HasGrid first and answer null, 0 or false without a part.
 * Writes that only clear, remove or refresh are dropped in that case, while writes that put a cell
 * in reach Grid regardless.
 */
using HalvexFramework.Grid;

namespace HalvexFramework.Combatants;

/// <summary>The combatants' side of grid occupancy as cells and the grid geometry reach it: each combatant's grid part.</summary>
internal sealed class CombatantGridLinks : ICombatantGridSide
{
    public BattleGridCellComponent? GetCell(Combatant combatant) => combatant.HasGrid ? combatant.Grid.Cell : null;

    public void SetCell(Combatant combatant, BattleGridCellComponent? cell)
    {
        // With HasGrid false, a null cell changes nothing, but a real cell still goes through to
        // Grid.
        if (cell != null || combatant.HasGrid)
        {
            combatant.Grid.Cell = cell;
        }
    }

    /// <summary>
    /// The 0 lets a loop over the cell indexes end before its first GetCell call.
    /// </summary>
    public int GetCellCount(Combatant combatant) => combatant.HasGrid ? combatant.Grid.CellCount : 0;

    public BattleGridCellComponent? GetCell(Combatant combatant, int index) => combatant.HasGrid ? combatant.Grid.GetCell(index) : null;

    public BattleGridCellComponent? GetCellMarkedForAI(Combatant combatant) => combatant.HasGrid ? combatant.Grid.CellMarkedForAI : null;

    public void SetCellMarkedForAI(Combatant combatant, BattleGridCellComponent? cell)
    {
        if (cell != null || combatant.HasGrid)
        {
            combatant.Grid.CellMarkedForAI = cell;
        }
    }

    public void AddGuestCell(Combatant combatant, BattleGridCellComponent cell) => combatant.Grid.AddGuestCell(cell);

    public void RemoveGuestCell(Combatant combatant, BattleGridCellComponent cell)
    {
        if (combatant.HasGrid)
        {
            combatant.Grid.RemoveGuestCell(cell);
        }
    }

    /// <summary>
    /// Without a grid part the &amp;&amp; stops early, so the check is not run.
    /// </summary>
    public bool InRange(Combatant combatant, BattleGridCellComponent cell, bool blockDiagonalDistance1, int minDistance, int maxDistance,
        GridCellOriginCheck? check) =>
        combatant.HasGrid && combatant.Grid.InRange(cell, blockDiagonalDistance1, minDistance, maxDistance, check);

    /// <summary>
    /// Reads Grid without testing HasGrid, so there is no fallback answer here.
    /// </summary>
    public bool CanRotateTo(Combatant combatant, int direction) => combatant.Grid.CanRotateTo(direction);

    public void UpdateSizeCells(Combatant combatant)
    {
        if (combatant.HasGrid)
        {
            combatant.Grid.UpdateSizeCells();
        }
    }
}
