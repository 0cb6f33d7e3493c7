using Engine.Objects;
using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>
/// The route a combatant walks during one battle action: the cells still to walk (first step first), the end
/// cell, and the move cost still to charge. The end is trimmed to a cell the user may stand on and, where the
/// move command marks target cells, marked for the user until the path is cleared.
/// </summary>
public class GridPath
{
    private readonly Combatant user;
    private List<BattleGridCellComponent>? path;
    private BattleGridCellComponent? targetCell;
    private float moveCost;
    private bool ended;

    /// <summary>Takes over the list (no copy).</summary>
    public GridPath(Combatant user, List<BattleGridCellComponent>? path, float moveCost)
    {
        this.user = user;
        this.path = path;
        this.moveCost = moveCost;
        if (path == null)
        {
            return;
        }
        while (path.Count > 0 && (path[^1].IsBlocked || !user.Grid.CanMoveTo(path[^1], false, -1)))
        {
            path.RemoveAt(path.Count - 1);
        }
        if (path.Count > 0)
        {
            targetCell = path[^1];
            if (MarksTargetCell)
            {
                targetCell.MarkedForCombatant = user;
            }
        }
    }

    public Combatant User => user;

    /// <summary>The end cell; none when the route held no cell the user may stand on, or after <see cref="Clear"/>.</summary>
    public BattleGridCellComponent? TargetCell => targetCell;

    /// <summary>The move cost still to charge.</summary>
    public float MoveCost => moveCost;

    public bool Ended => ended;

    private static bool MarksTargetCell => BattleGridSettings.Current?.moveCommand.markTargetCell ?? true;

    public bool IsNotUser(Combatant? combatant) => combatant != user;

    public BattleGridCellComponent? GetNextPathCell(bool removeCell) => Take(0, removeCell);

    public BattleGridCellComponent? GetLastPathCell(bool removeCell) => Take(-1, removeCell);

    /// <summary>The list itself; with <paramref name="removeCell"/> the path forgets it.</summary>
    public List<BattleGridCellComponent>? GetRemainingPath(bool removeCell)
    {
        List<BattleGridCellComponent>? list = path;
        if (removeCell)
        {
            path = null;
        }
        return list;
    }

    public int GetRemainingPathLength() => path?.Count ?? 0;

    public List<Combatant>? GetNextPathCellCombatants(bool ignoreUser, bool removeCell) => CellCombatants(Take(0, removeCell), ignoreUser);

    public List<Combatant>? GetLastPathCellCombatants(bool ignoreUser, bool removeCell) => CellCombatants(Take(-1, removeCell), ignoreUser);

    /// <summary>The combatants on every remaining cell in path order; with <paramref name="removeCell"/> the path forgets its list.</summary>
    public List<Combatant> GetRemainingPathCombatants(bool ignoreUser, bool removeCell)
    {
        List<Combatant> list = [];
        if (path == null)
        {
            return list;
        }
        CombatantCheck? check = ignoreUser ? IsNotUser : null;
        for (int i = 0; i < path.Count; i++)
        {
            path[i].GetCombatants(list, check);
        }
        if (removeCell)
        {
            path = null;
        }
        return list;
    }

    public void RemoveCell(GridPathCellSelection selection)
    {
        switch (selection)
        {
            case GridPathCellSelection.Next:
                Take(0, true);
                break;
            case GridPathCellSelection.Last:
                Take(-1, true);
                break;
            default:
                path = null;
                break;
        }
    }

    /// <summary>Drops leading cells until one lies next to the user; clears the path and answers false when none does.</summary>
    public bool CheckValidStart()
    {
        bool diagonal = BattleGridSettings.Current?.moveCommand.squareDiagonalMove ?? false;
        while (path is { Count: > 0 })
        {
            if (BattleGridHelper.IsNeighbourCell(user.Grid.Cell, path[0], diagonal, null))
            {
                return true;
            }
            path.RemoveAt(0);
        }
        Clear();
        return false;
    }

    /// <summary>Charges the remaining move cost to the user's move range once.</summary>
    public void ConsumeMoveCost()
    {
        user.Battle.GridMoveRange -= moveCost;
        moveCost = 0;
    }

    /// <summary>Forgets the list and the end cell, taking the end cell's mark off.</summary>
    public void Clear()
    {
        path = null;
        if (targetCell != null)
        {
            if (MarksTargetCell && targetCell.MarkedForCombatant == user)
            {
                targetCell.MarkedForCombatant = null;
            }
            targetCell = null;
        }
    }

    /// <summary>Puts the user on the end cell, charges the cost and places its object there; only the first call does anything.</summary>
    public void End()
    {
        if (ended)
        {
            return;
        }
        ended = true;
        if (targetCell != null)
        {
            // Taking the cell also takes its mark off.
            user.Grid.Cell = targetCell;
        }
        ConsumeMoveCost();
        if (user.Grid.Cell is { } cell && !EngineObject.IsMissing(user.GameObject))
        {
            user.GameObject.transform.position = cell.transform.position;
        }
    }

    private BattleGridCellComponent? Take(int index, bool remove)
    {
        if (path is not { Count: > 0 })
        {
            return null;
        }
        int at = index < 0 ? path.Count - 1 : index;
        BattleGridCellComponent cell = path[at];
        if (remove)
        {
            path.RemoveAt(at);
        }
        return cell;
    }

    private List<Combatant>? CellCombatants(BattleGridCellComponent? cell, bool ignoreUser)
    {
        if (cell == null)
        {
            return null;
        }
        List<Combatant> list = [];
        cell.GetCombatants(list, ignoreUser ? IsNotUser : null);
        return list;
    }
}
