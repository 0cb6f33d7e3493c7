using Engine.Objects;
using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>
/// Which cells a combatant on the battle grid can move to with its move range and action bar, by which route
/// and at what cost: a breadth-first fill from its cell that records, for every reached cell, the cheapest
/// route found under the move rules. The lists and the record table are emptied in place by each fill, so a
/// path finder kept for refills allocates nothing once its tables have grown.
/// </summary>
public class GridPathFinder
{
    private Combatant? user;
    private bool checkMarkedForAI;
    private readonly bool blockTargetDiagonalDistance1;
    private readonly bool keepBlockedCells;
    private bool ignoreBlockingCombatants;
    private bool ignoreFormationCombatants;
    private bool noMoveOver;
    private readonly bool useActionCost;
    private bool moveRangeCreated;

    public bool considerGridFormation;

    public ConsiderFormationCombatants considerGridFormationCombatants = ConsiderFormationCombatants.None;

    public bool considerGridFormationReachable;

    public bool considerGridFormationCellType;

    /// <summary>The user's cell when the last fill started.</summary>
    public BattleGridCellComponent? startCell;

    /// <summary>The cells the user can end its move on.</summary>
    public List<BattleGridCellComponent>? availableTargets;

    /// <summary>Blocked neighbours met inside the range; kept only when blocked cells are kept.</summary>
    public List<BattleGridCellComponent>? blockedCells;

    /// <summary>Reached cells the user cannot end on; kept only when blocked cells are kept.</summary>
    public List<BattleGridCellComponent>? passableCells;

    private Dictionary<BattleGridCellComponent, PathCell>? cameFrom;
    private readonly Queue<BattleGridCellComponent> frontier = new();
    private readonly HashSet<BattleGridCellComponent> expanded = [];
    private readonly HashSet<BattleGridCellComponent> ignored = [];
    private bool inLocalSpace;
    private bool canMoveTo;
    private int currentPathLength;
    private float currentMoveRange;
    private float currentActionRange;
    private BattleGridCellComponent? current;
    private BattleGridCellComponent? toCell;
    private PathCell currentCell;
    private GridMoveHeightLimit? heightLimit;

    // Bound once, so a fill makes no delegates.
    private readonly CombatantCheck occupantCheck;
    private readonly GridCellCheck cellCheck;
    private readonly UsePathCell cellUse;
    private readonly UsePathCell createPathCellUse;
    private readonly GridCellCheck cellUseCheck;

    public GridPathFinder()
        : this(false, false)
    {
    }

    public GridPathFinder(bool keepBlockedCells)
        : this(keepBlockedCells, false)
    {
    }

    public GridPathFinder(bool keepBlockedCells, bool blockTargetDiagonalDistance1)
    {
        this.keepBlockedCells = keepBlockedCells;
        this.blockTargetDiagonalDistance1 = blockTargetDiagonalDistance1;
        Battles.Battle battle = Halvex.Battle;
        useActionCost = battle.IsTurnBased || battle.IsPhase;
        occupantCheck = CheckCellOccupant;
        cellCheck = CheckCell;
        cellUse = UsePathCell;
        createPathCellUse = UseCreatePathCell;
        cellUseCheck = CheckCellUse;
    }

    public bool MoveRangeCreated => moveRangeCreated;

    public bool UseActionCost => useActionCost;

    public bool IgnoreBlockingCombatants
    {
        get => ignoreBlockingCombatants;
        set => ignoreBlockingCombatants = value;
    }

    public bool IgnoreFormationCombatants
    {
        get => ignoreFormationCombatants;
        set => ignoreFormationCombatants = value;
    }

    public bool NoMoveOver
    {
        get => noMoveOver;
        set => noMoveOver = value;
    }

    /// <summary>The number of reached cells of the last fill.</summary>
    public int RecordCount => cameFrom?.Count ?? 0;

    public void SetConsiderGridFormation(bool consider, ConsiderFormationCombatants checkCombatants, bool checkReachable, bool sameCellType)
    {
        considerGridFormation = consider;
        considerGridFormationCombatants = checkCombatants;
        considerGridFormationReachable = checkReachable;
        considerGridFormationCellType = sameCellType;
    }

    /// <summary>Forgets the user and the last fill; the flags stay.</summary>
    public void Clear()
    {
        user = null;
        startCell = null;
        availableTargets?.Clear();
        blockedCells?.Clear();
        passableCells?.Clear();
        cameFrom?.Clear();
        moveRangeCreated = false;
    }

    private static GridMoveCommandSettings? MoveCommand => BattleGridSettings.Current?.moveCommand;

    // Rules on cells and occupants.

    /// <summary>Whether a route may pass the combatant: nobody and the user always, others by the move-over rules.</summary>
    public bool CheckCellOccupant(Combatant? combatant)
    {
        if (combatant == null || combatant == user)
        {
            return true;
        }
        if (noMoveOver || user == null)
        {
            return false;
        }
        GridMoveCommandSettings? command = MoveCommand;
        bool enemy = user.IsEnemy(combatant);
        if (command != null && ((command.moveOverAllies && !enemy) || (command.moveOverEnemies && enemy)))
        {
            return true;
        }
        return ignoreFormationCombatants && InFormationWithUser(combatant);
    }

    /// <summary>Whether another AI combatant claimed the cell as its move goal, for an AI user.</summary>
    public bool IsMarkedForAI(BattleGridCellComponent cell) => checkMarkedForAI && cell.MarkedForAI != null && cell.MarkedForAI != user;

    /// <summary>The passage check for entering a neighbour: its occupants (and, for an AI user, its AI marker) may be passed.</summary>
    public bool CheckCell(BattleGridCellComponent? cell) => cell != null && CheckOccupantsOf(cell);

    /// <summary>Whether the user can cover the cell: placed on it, or passing it without ending there.</summary>
    public bool CheckCellUse(BattleGridCellComponent? cell)
    {
        if (cell == null || user == null)
        {
            return false;
        }
        if (user.Grid.PlaceOnCheck(cell))
        {
            return true;
        }
        canMoveTo = false;
        // Ignoring blockers, a taken cell is passed without ending there, or no route could lead up to a blocker.
        return ignoreBlockingCombatants || CheckOccupantsOf(cell);
    }

    private bool CheckOccupantsOf(BattleGridCellComponent cell) =>
        cell.CheckOccupants(occupantCheck) && (!checkMarkedForAI || CheckCellOccupant(cell.MarkedForAI));

    private bool InFormationWithUser(Combatant combatant) =>
        user != null && user.HasGroup && user.Group.InFormation && user.Group.GridFormation.IsInFormation(combatant);

    private void SetHeightLimitCheck()
    {
        GridMoveHeightLimit? limit = user!.Setting.ownGridMoveHeightLimit ? user.Setting.gridMoveHeightLimit : MoveCommand?.heightLimit;
        heightLimit = limit is { IsLimited: true } ? limit : null;
    }

    // Filling.

    /// <summary>Fills the cells the user can move to within the range type's limits; ignored cells are reached but never passed.</summary>
    public void CreateMoveRange(Combatant? user, MoveRangeType rangeType, List<BattleGridCellComponent>? ignoreCells,
        List<BattleGridCellComponent>? allowCells)
    {
        if (!BeginFill(user))
        {
            return;
        }
        if (keepBlockedCells)
        {
            (blockedCells ??= []).Clear();
            (passableCells ??= []).Clear();
        }
        if (ignoreCells != null)
        {
            for (int i = 0; i < ignoreCells.Count; i++)
            {
                BattleGridCellComponent cell = ignoreCells[i];
                if (cell != startCell && (allowCells == null || !allowCells.Contains(cell)))
                {
                    ignored.Add(cell);
                }
            }
        }
        CombatantBattle bars = user!.Battle;
        switch (rangeType)
        {
            case MoveRangeType.Current:
                currentMoveRange = bars.GridMoveRange;
                currentActionRange = useActionCost ? bars.ActionBar - bars.UsedActionBar : 0;
                break;
            case MoveRangeType.Max:
                currentMoveRange = bars.GridMoveRangeMax;
                currentActionRange = useActionCost ? bars.ActionBar : 0;
                break;
            default:
                currentMoveRange = float.PositiveInfinity;
                currentActionRange = useActionCost ? float.PositiveInfinity : 0;
                break;
        }
        GridMoveCommandSettings? command = MoveCommand;
        bool diagonal = command?.squareDiagonalMove ?? false;
        GridCellCheck? cornerCheck = command is { squareDiagonalMoveBlockingCombatants: true } ? cellCheck : null;
        GridCellCheck? passage = ignoreBlockingCombatants ? null : cellCheck;
        bool blockedOccupied = BattleGridHighlightSettings.Current?.moveRangeBlockedHighlightOccupied ?? true;
        while (Expand())
        {
            bool rangeLeft = currentCell.moveCost < currentMoveRange && (!useActionCost || currentCell.actionCost < currentActionRange);
            if (keepBlockedCells && rangeLeft)
            {
                BattleGridHelper.UsePathNeighbourCells(current, cellUse, blockedCells!, diagonal, blockedOccupied, passage, cornerCheck);
            }
            else
            {
                BattleGridHelper.UsePathNeighbourCells(current, cellUse, diagonal, passage, cornerCheck);
            }
        }
        (availableTargets ??= []).Clear();
        foreach (KeyValuePair<BattleGridCellComponent, PathCell> entry in cameFrom!)
        {
            BattleGridCellComponent cell = entry.Key;
            if (!EngineObject.IsMissing(cell) && !cell.IsBlocked && entry.Value.canMoveTo && AvailableByMark(cell))
            {
                availableTargets.Add(cell);
            }
            else if (keepBlockedCells && (blockedOccupied || cell.IsEmpty))
            {
                passableCells!.Add(cell);
            }
        }
        current = null;
        moveRangeCreated = true;
    }

    /// <summary>Fills the routes toward the cell without range limits; the target is recorded even when occupied and never passed.</summary>
    public void CreatePathTo(Combatant? user, BattleGridCellComponent? toCell)
    {
        if (!BeginFill(user))
        {
            return;
        }
        this.toCell = toCell;
        if (toCell != null)
        {
            ignored.Add(toCell);
        }
        GridMoveCommandSettings? command = MoveCommand;
        bool diagonal = command?.squareDiagonalMove ?? false;
        GridCellCheck? cornerCheck = command is { squareDiagonalMoveBlockingCombatants: true } ? cellCheck : null;
        while (Expand())
        {
            BattleGridHelper.UsePathNeighbourCells(current, createPathCellUse, diagonal, null, cornerCheck);
        }
        current = null;
        this.toCell = null;
    }

    private bool BeginFill(Combatant? user)
    {
        if (user?.Grid.Cell is not { } cell)
        {
            return false;
        }
        this.user = user;
        startCell = cell;
        checkMarkedForAI = user.IsAIControlled;
        inLocalSpace = user.Grid.InLocalSpace;
        SetHeightLimitCheck();
        frontier.Clear();
        expanded.Clear();
        ignored.Clear();
        (cameFrom ??= []).Clear();
        float startAction = useActionCost ? Halvex.Battle.GetGridMoveActionCost(user) : 0;
        cameFrom[cell] = new PathCell(null, 0, startAction, 0, false, -1);
        frontier.Enqueue(cell);
        return true;
    }

    // Takes the next cell that is due for expansion; false once the frontier is empty.
    private bool Expand()
    {
        while (frontier.Count > 0)
        {
            BattleGridCellComponent cell = frontier.Dequeue();
            if (ignored.Contains(cell) || !expanded.Add(cell))
            {
                continue;
            }
            current = cell;
            currentCell = cameFrom![cell];
            currentPathLength = currentCell.pathLength + 1;
            return true;
        }
        return false;
    }

    private bool AvailableByMark(BattleGridCellComponent cell)
    {
        if (!checkMarkedForAI || cell.MarkedForAI == null || cell.MarkedForAI == user)
        {
            return true;
        }
        return ignoreFormationCombatants && InFormationWithUser(cell.MarkedForAI);
    }

    // Steps 1 to 3 of both neighbour uses: the cell type's entry rule and the height limit.
    private bool CanEnter(BattleGridCellComponent cell)
    {
        canMoveTo = true;
        if (cell.CellType is { } type && !type.CanMoveFrom(current))
        {
            return false;
        }
        return heightLimit == null || heightLimit.Check(current!, cell);
    }

    private void StepCosts(BattleGridCellComponent cell, out float moveCost, out float actionCost)
    {
        BattleGridCellType? type = cell.CellType;
        // Negative step costs count as 0: a route never gets cheaper by going on.
        moveCost = currentCell.moveCost + MathF.Max(0, type?.GetMoveCost(user, current) ?? 1);
        actionCost = useActionCost ? currentCell.actionCost + MathF.Max(0, type?.GetActionCost(user, current) ?? 0) : 0;
    }

    private void UsePathCell(BattleGridCellComponent cell, int direction)
    {
        if (!CanEnter(cell) || !user!.Grid.CheckCells(cell, inLocalSpace ? direction : -1, cellUseCheck))
        {
            return;
        }
        StepCosts(cell, out float moveCost, out float actionCost);
        if (moveCost > currentMoveRange || (useActionCost && actionCost > currentActionRange))
        {
            return;
        }
        Record(cell, new PathCell(current, moveCost, actionCost, currentPathLength, canMoveTo, direction), false);
    }

    private void UseCreatePathCell(BattleGridCellComponent cell, int direction)
    {
        if (!CanEnter(cell))
        {
            return;
        }
        if (cell != toCell && !user!.Grid.CheckCells(cell, inLocalSpace ? direction : -1, cellUseCheck))
        {
            return;
        }
        StepCosts(cell, out float moveCost, out float actionCost);
        bool preferStand = cell == toCell && cameFrom!.TryGetValue(cell, out PathCell old) && PrefersStandingStep(old);
        Record(cell, new PathCell(current, moveCost, actionCost, currentPathLength, canMoveTo, direction), preferStand);
    }

    // The route to the target prefers a last step from a cell the user could stand on.
    private bool PrefersStandingStep(PathCell old)
    {
        CombatantGrid grid = user!.Grid;
        if (!grid.CanMoveTo(current, false, -1) || grid.CanMoveTo(old.cell, false, -1))
        {
            return false;
        }
        BattleGridSettings? settings = BattleGridSettings.Current;
        return settings is not { squareDiagonalDistanceOne: true }
            || current!.CubeCoord.Distance(toCell!.CubeCoord, blockTargetDiagonalDistance1) == 1;
    }

    // Adds the cell's first record, or replaces a worse one. The start record stays, a route through the cell
    // itself is refused (it would close a loop in the came-from chains), and a cell whose costs fall is expanded
    // again so that the cells reached from it are charged the cheaper route too.
    private void Record(BattleGridCellComponent cell, PathCell record, bool force)
    {
        if (!cameFrom!.TryGetValue(cell, out PathCell old))
        {
            cameFrom[cell] = record;
            frontier.Enqueue(cell);
            return;
        }
        if (cell == startCell || (!force && !IsBetter(record, old, cell)) || InChain(cell))
        {
            return;
        }
        cameFrom[cell] = record;
        bool cheaper = record.moveCost < old.moveCost || (useActionCost && record.actionCost < old.actionCost);
        if (cheaper)
        {
            expanded.Remove(cell);
        }
        if (cheaper || !expanded.Contains(cell))
        {
            frontier.Enqueue(cell);
        }
    }

    private bool IsBetter(PathCell route, PathCell old, BattleGridCellComponent cell)
    {
        bool sameAction = !useActionCost || route.actionCost == old.actionCost;
        if (route.moveCost <= old.moveCost && (!useActionCost || route.actionCost <= old.actionCost)
            && (route.moveCost < old.moveCost || !sameAction))
        {
            return true;
        }
        if (route.moveCost != old.moveCost || !sameAction)
        {
            return false;
        }
        if (route.cell == old.cell)
        {
            return false;
        }
        GridMoveCommandSettings? command = MoveCommand;
        if (BattleGridSettings.Current is { IsSquare: true } && command is { squareDiagonalMove: true }
            && !CubeCoord.IsSquareDiagonal(current!.CubeCoord, cell.CubeCoord))
        {
            return true;
        }
        return command is { useShortestPath: true } && currentPathLength < old.pathLength;
    }

    // Whether the cell lies on the came-from chain of the cell being expanded.
    private bool InChain(BattleGridCellComponent cell)
    {
        BattleGridCellComponent? walk = current;
        int bound = cameFrom!.Count;
        while (walk != null && bound-- >= 0)
        {
            if (walk == cell)
            {
                return true;
            }
            walk = cameFrom.TryGetValue(walk, out PathCell record) ? record.cell : null;
        }
        return false;
    }

    // Reading.

    /// <summary>The route to the cell, first step first and the cell last; the start cell alone for the start cell, empty for an unreached cell.</summary>
    public void GetPath(BattleGridCellComponent? toCell, ref List<BattleGridCellComponent> list)
    {
        list.Clear();
        if (toCell == null || cameFrom == null || !cameFrom.ContainsKey(toCell))
        {
            return;
        }
        if (toCell == startCell)
        {
            list.Add(toCell);
            return;
        }
        int bound = cameFrom.Count;
        for (BattleGridCellComponent? walk = toCell; walk != null && walk != startCell && bound-- > 0; walk = Previous(walk))
        {
            list.Add(walk);
        }
        list.Reverse();
    }

    public List<BattleGridCellComponent> GetPath(BattleGridCellComponent? toCell)
    {
        List<BattleGridCellComponent> list = [];
        GetPath(toCell, ref list);
        return list;
    }

    /// <summary>The direction the route entered the cell by; -1 for the start cell or an unreached cell.</summary>
    public int GetPathDirection(BattleGridCellComponent? toCell) =>
        Record(toCell) is { cell: not null } record ? record.direction : -1;

    public float GetMoveCost(BattleGridCellComponent? toCell) => Record(toCell)?.moveCost ?? 0;

    public float GetActionCost(BattleGridCellComponent? toCell) => useActionCost ? Record(toCell)?.actionCost ?? 0 : 0;

    /// <summary>Whether the route to the cell fits the user's remaining move range and action bar.</summary>
    public bool CheckCosts(BattleGridCellComponent? toCell)
    {
        if (Record(toCell) is not { } record || user == null)
        {
            return false;
        }
        return FitsResources(record);
    }

    private bool FitsResources(PathCell record)
    {
        CombatantBattle bars = user!.Battle;
        return record.moveCost <= bars.GridMoveRange && (!useActionCost || bars.UsedActionBar + record.actionCost <= bars.ActionBar);
    }

    /// <summary>The combatants on the route from its start end to the cell; within a cell the guests before the occupant, in reverse order.</summary>
    public void GetCombatantsOnPath(BattleGridCellComponent? toCell, ref List<Combatant> list)
    {
        list.Clear();
        if (toCell == null || cameFrom == null || !cameFrom.ContainsKey(toCell))
        {
            return;
        }
        int bound = cameFrom.Count;
        for (BattleGridCellComponent? walk = toCell; walk != null && walk != startCell && bound-- > 0; walk = Previous(walk))
        {
            walk.GetCombatants(list, null);
        }
        list.Reverse();
    }

    public List<Combatant> GetCombatantsOnPath(BattleGridCellComponent? toCell)
    {
        List<Combatant> list = [];
        GetCombatantsOnPath(toCell, ref list);
        return list;
    }

    /// <summary>
    /// The cell to move to on the way to the goal: the goal itself when the user's resources reach it, else the
    /// last cell of the route it can stop on within them; none with <paramref name="directMoveOnly"/> unless the goal is reached.
    /// </summary>
    public BattleGridCellComponent? GetLastReachablePathCell(BattleGridCellComponent? toCell, bool directMoveOnly, ref bool canReach,
        BattleGridCellComponent? targetCell, List<BattleGridCellComponent>? ignoreCells, List<BattleGridCellComponent>? allowCells,
        GridCellCheck? check)
    {
        if (toCell == null || user == null || cameFrom == null || !cameFrom.ContainsKey(toCell))
        {
            return null;
        }
        if (!ignoreBlockingCombatants && !IsStoppable(toCell))
        {
            return null;
        }
        canReach = true;
        BattleGridCellComponent? cell = toCell;
        int bound = cameFrom.Count;
        if (ignoreBlockingCombatants)
        {
            BattleGridCellComponent? candidate = null;
            for (BattleGridCellComponent? walk = toCell; walk != null && walk != startCell && bound-- > 0; walk = Previous(walk))
            {
                if (BlocksPassage(walk))
                {
                    candidate = null;
                }
                else if (candidate == null && IsStoppable(walk))
                {
                    candidate = walk;
                }
            }
            if (candidate == null || (directMoveOnly && candidate != toCell))
            {
                return null;
            }
            cell = candidate;
        }
        bound = cameFrom.Count;
        while (cell != null && cell != startCell && bound-- > 0)
        {
            PathCell record = cameFrom[cell];
            if (FitsResources(record) && (check == null || check(cell)))
            {
                break;
            }
            if (directMoveOnly)
            {
                return null;
            }
            cell = StepBack(cell, ref bound);
        }
        if (considerGridFormation && user.HasGroup && user.Group.InFormation)
        {
            GroupGridFormation formation = user.Group.GridFormation;
            bound = cameFrom.Count;
            while (cell != null && cell != startCell && bound-- > 0)
            {
                int rotations = targetCell != null ? BattleGridHelper.GetCellDirection(cell, targetCell, false) : cameFrom[cell].direction;
                if (formation.CheckFormationPossible(cell, considerGridFormationCombatants, rotations, considerGridFormationReachable,
                    keepBlockedCells, considerGridFormationCellType, ignoreCells, allowCells))
                {
                    break;
                }
                if (directMoveOnly)
                {
                    return null;
                }
                cell = StepBack(cell, ref bound);
            }
        }
        if (cell == null || cell == startCell || !IsStoppable(cell))
        {
            return null;
        }
        return check == null || check(cell) ? cell : null;
    }

    // Back along the route to the previous cell the user can stop on, or to the start cell.
    private BattleGridCellComponent? StepBack(BattleGridCellComponent cell, ref int bound)
    {
        BattleGridCellComponent? walk = Previous(cell);
        while (walk != null && walk != startCell && !IsStoppable(walk) && bound-- > 0)
        {
            walk = Previous(walk);
        }
        return walk;
    }

    private bool IsStoppable(BattleGridCellComponent cell) => !cell.IsBlocked && user!.Grid.CanMoveTo(cell, false, -1) && !IsMarkedForAI(cell);

    private bool BlocksPassage(BattleGridCellComponent cell) =>
        !cell.IsPassable || !CheckCellOccupant(cell.Combatant) || (checkMarkedForAI && !CheckCellOccupant(cell.MarkedForAI));

    /// <summary>The available target farthest from the cell that passes the check; the first of equals in fill order.</summary>
    public BattleGridCellComponent? GetMostDistantCell(BattleGridCellComponent? fromCell, GridCellCheck? check)
    {
        if (fromCell == null || availableTargets == null)
        {
            return null;
        }
        BattleGridCellComponent? found = null;
        int farthest = -1;
        for (int i = 0; i < availableTargets.Count; i++)
        {
            BattleGridCellComponent cell = availableTargets[i];
            int distance = fromCell.CubeCoord.Distance(cell.CubeCoord);
            if (distance > farthest && (check == null || check(cell)))
            {
                farthest = distance;
                found = cell;
            }
        }
        return found;
    }

    /// <summary>A grid move action along the route to the cell.</summary>
    public GridMoveAction GetMoveAction(BattleGridCellComponent? toCell, GridMoveShortcut? gridMoveShortcut, Combatant? target) =>
        new(user!, target, GetPath(toCell), GetMoveCost(toCell), GetActionCost(toCell), gridMoveShortcut);

    /// <summary>Whether the combatant can move to the cell within the range type's limits.</summary>
    public static bool CanReach(Combatant? combatant, BattleGridCellComponent? cell, bool keepBlockedCells, bool ignoreFormationCombatants,
        MoveRangeType rangeType, List<BattleGridCellComponent>? ignoreCells, List<BattleGridCellComponent>? allowCells)
    {
        if (combatant?.Grid.Cell == null || cell == null || Halvex.Battle.Grid == null)
        {
            return false;
        }
        var finder = new GridPathFinder(keepBlockedCells) { ignoreFormationCombatants = ignoreFormationCombatants };
        finder.CreateMoveRange(combatant, rangeType, ignoreCells, allowCells);
        return finder.availableTargets != null && finder.availableTargets.Contains(cell);
    }

    private PathCell? Record(BattleGridCellComponent? cell) =>
        cell != null && cameFrom != null && cameFrom.TryGetValue(cell, out PathCell record) ? record : null;

    private BattleGridCellComponent? Previous(BattleGridCellComponent cell) => cameFrom!.TryGetValue(cell, out PathCell record) ? record.cell : null;
}
