/*
 * Keeps each combatant's origin cell, size cells, AI mark and guest cells in dictionaries, and
 * passes changes of cell, mark and guests on to the cells concerned. Those methods return early
 * when nothing would change, and otherwise store the value and then call the cell, so a call back
 * with the same value ends there instead of looping. Size cells are handed in separately and serve
 * the counting and the range check. Calls holds the log in the order the calls came.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Tests.Grid;

// The combatant's side of occupancy as small as the cells need it: it keeps its own fields, stores each value
// before it calls the cell back, and logs each call that changed something (echoes of its own calls change nothing).
internal sealed class LinkedGridSide : ICombatantGridSide
{
    private readonly Dictionary<Combatant, BattleGridCellComponent> cells = [];
    private readonly Dictionary<Combatant, List<BattleGridCellComponent>> sizeCells = [];
    private readonly Dictionary<Combatant, BattleGridCellComponent> aiMarks = [];
    private readonly Dictionary<Combatant, List<BattleGridCellComponent>> guestCells = [];

    public List<string> Calls { get; } = [];

    public bool CanRotate { get; set; } = true;

    public BattleGridCellComponent? GetCell(Combatant combatant) => cells.GetValueOrDefault(combatant);

    public void SetCell(Combatant combatant, BattleGridCellComponent? cell)
    {
        BattleGridCellComponent? old = GetCell(combatant);
        // Also true when both are null, so clearing a combatant that has no cell is not logged.
        if (old == cell)
        {
            return;
        }
        Calls.Add("SetCell " + Slot(cell));
        if (cell == null)
        {
            cells.Remove(combatant);
        }
        else
        {
            cells[combatant] = cell;
        }
        // The old cell is released only while it still names this combatant; if another has taken
        // it, that one must stay. Moving from A to B thus stores B, empties A and then fills B.
        if (old != null && old.Combatant == combatant)
        {
            old.SetCombatant(null, false);
        }
        cell?.SetCombatant(combatant, false);
    }

    /// <summary>Size cells as the combatant's grid part would keep them after taking its area.</summary>
    public void SetSizeCells(Combatant combatant, params BattleGridCellComponent[] size) => sizeCells[combatant] = [.. size];

    /// <summary>
    /// Without an origin cell the count is 0 even if size cells are stored, since SetCell with null
    /// leaves those in place.
    /// </summary>
    public int GetCellCount(Combatant combatant) =>
        GetCell(combatant) == null ? 0 : 1 + (sizeCells.TryGetValue(combatant, out List<BattleGridCellComponent>? size) ? size.Count : 0);

    /// <summary>
    /// Index 0 or below is the origin cell and 1 the first size cell; with two size cells, index 3
    /// gives null.
    /// </summary>
    public BattleGridCellComponent? GetCell(Combatant combatant, int index)
    {
        if (index < 1)
        {
            return GetCell(combatant);
        }
        List<BattleGridCellComponent>? size = sizeCells.GetValueOrDefault(combatant);
        return size != null && index - 1 < size.Count ? size[index - 1] : null;
    }

    public BattleGridCellComponent? GetCellMarkedForAI(Combatant combatant) => aiMarks.GetValueOrDefault(combatant);

    public void SetCellMarkedForAI(Combatant combatant, BattleGridCellComponent? cell)
    {
        BattleGridCellComponent? old = GetCellMarkedForAI(combatant);
        if (old == cell)
        {
            return;
        }
        Calls.Add("SetCellMarkedForAI " + Slot(cell));
        if (cell == null)
        {
            aiMarks.Remove(combatant);
        }
        else
        {
            aiMarks[combatant] = cell;
        }
        // As in SetCell, a mark that meanwhile belongs to another combatant is left alone.
        if (old != null && old.MarkedForAI == combatant)
        {
            old.MarkedForAI = null;
        }
        if (cell != null)
        {
            cell.MarkedForAI = combatant;
        }
    }

    /// <summary>
    /// A known combatant gets the stored list itself, so adding or removing guest cells while
    /// looping over it would break the loop; an unknown one gets a new empty list that is not
    /// stored.
    /// </summary>
    public List<BattleGridCellComponent> GuestCells(Combatant combatant) => guestCells.GetValueOrDefault(combatant) ?? [];

    public void AddGuestCell(Combatant combatant, BattleGridCellComponent cell)
    {
        List<BattleGridCellComponent> list = guestCells.TryGetValue(combatant, out List<BattleGridCellComponent>? known) ? known : guestCells[combatant] = [];
        if (list.Contains(cell))
        {
            return;
        }
        Calls.Add("AddGuestCell " + Slot(cell));
        list.Add(cell);
        cell.AddGuest(combatant);
    }

    public void RemoveGuestCell(Combatant combatant, BattleGridCellComponent cell)
    {
        // Remove returns false for a cell that is not listed, so a repeated removal neither logs
        // nor calls the cell.
        if (guestCells.TryGetValue(combatant, out List<BattleGridCellComponent>? list) && list.Remove(cell))
        {
            Calls.Add("RemoveGuestCell " + Slot(cell));
            cell.RemoveGuest(combatant);
        }
    }

    // Within the band of the origin cell or a size cell from which the check holds, and no closer than the band to any of them.
    public bool InRange(Combatant combatant, BattleGridCellComponent cell, bool blockDiagonalDistance1, int minDistance, int maxDistance,
        GridCellOriginCheck? check)
    {
        int count = GetCellCount(combatant);
        if (count == 0)
        {
            return false;
        }
        IEnumerable<BattleGridCellComponent> own = Enumerable.Range(0, count).Select(i => GetCell(combatant, i)!);
        // The minimum must hold for all own cells, the maximum and the check together for one of
        // them. With own cells 3 and 2 steps away, the band 1 to 2 passes through the nearer one,
        // while 3 to 3 fails because of it.
        if (minDistance > 0 && own.Any(o => o.CubeCoord.Distance(cell.CubeCoord, blockDiagonalDistance1) < minDistance))
        {
            return false;
        }
        return own.Any(o => o.CubeCoord.Distance(cell.CubeCoord, blockDiagonalDistance1) <= maxDistance && (check == null || check(combatant, o, cell)));
    }

    /// <summary>
    /// Logged on each call although nothing changes; the answer is whatever CanRotate was set to.
    /// </summary>
    public bool CanRotateTo(Combatant combatant, int direction)
    {
        Calls.Add("CanRotateTo " + direction);
        return CanRotate;
    }

    /// <summary>
    /// Leaves the stored size cells as they are; those change through SetSizeCells.
    /// </summary>
    public void UpdateSizeCells(Combatant combatant) => Calls.Add("UpdateSizeCells");

    private static string Slot(BattleGridCellComponent? cell) => cell == null ? "none" : cell.row + "," + cell.column;
}
