/*
 * Turns the grid move settings into at most one action for one combatant. Run picks the kind of
 * move, and the kinds hand their tries to a shared GridPathFinder, going from strict to looser
 * rules until one answers true. Inside a try, Fill builds the move range, the path query looks for
 * a cell on the way to a goal, and MakeMove stores the action. The tries share finder, canReach
 * and lastTry, so a finder must exist before a try runs, and it must be cleared before a range
 * with other avoided cells is built. A true result means the move type was handled, and Action may
 * still be null.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Grid;

/// <summary>
/// One AI grid move decision by the grid move settings: its path finder, avoided cells, the enemy distance
/// check and the action it made. Each kind of move fills the path finder once and asks it for the last
/// reachable cell on the way to each goal it tries, until one gives a move.
/// </summary>
internal sealed class GridMoveDecision
{
    private readonly GridMoveSettings settings;
    private readonly Combatant user;
    private readonly BattleGridCellComponent userCell;
    private readonly List<Combatant>? allies;
    private readonly List<Combatant>? enemies;
    private readonly GridMoveShortcut? shortcut;
    private readonly MoveRangeType rangeType;
    private readonly GridCellCheck? enemyCheck;
    private readonly GridCellCheck freeCheck;
    /// <summary>
    /// Set by NewFinder before a kind's first try. A kind that ends earlier leaves it null, and
    /// lastTry is then null too, which keeps Run from touching it.
    /// </summary>
    private GridPathFinder finder = null!;
    /// <summary>
    /// Passed by ref to the path query and reset at the start of a try. MakeMove refuses a move
    /// while it is false, and a try that made no move returns it as its answer.
    /// </summary>
    private bool canReach;

    // The try that answered true, run once more without passing combatants when it made no move.
    private Func<bool>? lastTry;

    public GridMoveDecision(GridMoveSettings settings, Combatant user, List<Combatant>? allies, List<Combatant>? enemies, GridMoveShortcut? shortcut)
    {
        this.settings = settings;
        this.user = user;
        // Read once, so the tests for "already there" and "no movement" compare with the same
        // start cell throughout the decision.
        userCell = user.Grid.Cell!;
        this.allies = allies;
        this.enemies = enemies;
        this.shortcut = shortcut;
        rangeType = settings.inMoveRange ? MoveRangeType.Current : MoveRangeType.All;
        // Null means that no distance rule applies, so users of this check test for null or pass
        // it on as an absent check.
        enemyCheck = settings.useEnemyDistance ? CheckEnemyDistance : null;
        freeCheck = cell => IsFree(cell) && (enemyCheck == null || enemyCheck(cell));
    }

    /// <summary>
    /// Stays null when the user already stands on a fitting cell, or when a goal is reachable but
    /// no step toward it results, even though Run returns true.
    /// </summary>
    public GridMoveAction? Action { get; private set; }

    private bool AllowDiagonal => !settings.blockTargetDiagonalDistance1;

    public bool Run(List<Combatant> targets)
    {
        bool handled = settings.moveType switch
        {
            AIGridMove.MoveTowardTarget => MoveTowardTarget(targets),
            AIGridMove.FleeFromTarget => WithAvoidRetry(avoided => () => DoFleeFromTarget(targets, avoided)),
            AIGridMove.Random => WithAvoidRetry(avoided => () => DoMoveRandom(avoided, FirstTargetCell(targets))),
            AIGridMove.GridCellType => GridCellType(targets),
            AIGridMove.GridFormation => GridFormation(),
            _ => false,
        };
        // Tries stop at the first true answer, so lastTry is the one that succeeded. The rerun can
        // only add an action: its own answer is dropped and handled keeps its value.
        if (handled && Action == null && settings.noMoveOver && lastTry != null)
        {
            // The range was built without this flag. Clearing the finder makes Fill build it again
            // with the flag in place.
            finder.NoMoveOver = true;
            finder.Clear();
            lastTry();
        }
        return handled;
    }

    // Kinds of move.

    private bool MoveTowardTarget(List<Combatant> targets)
    {
        if (targets.Count == 0)
        {
            return false;
        }
        List<BattleGridCellComponent>? avoided = GetIgnoreCells();
        NewFinder();
        // With avoided cells and both fallback settings on, there are up to four tries: avoiding
        // cells, avoiding cells while passing combatants, then the same two without avoided cells.
        // Avoidance is thus given up last.
        if (Try(() => DoMoveToTarget(targets, false, avoided)))
        {
            return true;
        }
        if (settings.ignoreBlockingCombatants && Try(() => DoMoveToTarget(targets, true, avoided)))
        {
            return true;
        }
        // A null list means the tries above already ran without avoidance, so repeating them could
        // find nothing new.
        if (avoided == null || !settings.ignoreAvoidedCells)
        {
            return false;
        }
        return Try(() => DoMoveToTarget(targets, false, null))
            || (settings.ignoreBlockingCombatants && Try(() => DoMoveToTarget(targets, true, null)));
    }

    // Runs the kind with the avoided cells, then once more without them when nothing was found and that is allowed.
    private bool WithAvoidRetry(Func<List<BattleGridCellComponent>?, Func<bool>> kind)
    {
        // The kind is a factory: it takes the avoided cells and returns the try bound to them. Try
        // can then keep that exact call in lastTry for a rerun with the same cells.
        List<BattleGridCellComponent>? avoided = GetIgnoreCells();
        NewFinder();
        if (Try(kind(avoided)))
        {
            return true;
        }
        return avoided != null && settings.ignoreAvoidedCells && Try(kind(null));
    }

    private bool GridCellType(List<Combatant> targets)
    {
        if (settings.gridCellTypeFromTarget)
        {
            List<BattleGridCellComponent>? avoided = GetIgnoreCells();
            NewFinder();
            foreach (Combatant target in targets)
            {
                if (target?.Grid.Cell is not { } targetCell)
                {
                    continue;
                }
                // Sight is checked from the target's cell, not the user's, because the goals lie
                // around the target in this mode.
                GridCellCheck check = settings.useLineOfSight ? cell => InSight(targetCell, cell) && freeCheck(cell) : freeCheck;
                List<BattleGridCellComponent> goals = CellsOfType(targetCell, check);
                goals.Sort(new GridDistanceSorter(targetCell, !settings.gridCellTypeNearest));
                lastTry = () => DoGridCellType(goals, avoided, targetCell);
                if (lastTry())
                {
                    return true;
                }
                if (avoided != null && settings.ignoreAvoidedCells)
                {
                    // Without this, Fill would keep the range built with the avoided cells and the
                    // second try would not differ in range.
                    finder.Clear();
                    lastTry = () => DoGridCellType(goals, null, targetCell);
                    if (lastTry())
                    {
                        return true;
                    }
                }
            }
            return false;
        }
        // Only the nearest mode ends here. When farther cells are preferred, standing on a cell of
        // the type does not stop the search.
        if (settings.gridCellTypeNearest && BattleGridHelper.IsCellType(userCell, settings.gridCellTypeID))
        {
            return true;
        }
        GridCellCheck own = settings.useLineOfSight ? cell => InSight(userCell, cell) && freeCheck(cell) : freeCheck;
        List<BattleGridCellComponent> around = CellsOfType(userCell, own);
        around.Sort(new GridDistanceSorter(userCell, !settings.gridCellTypeNearest));
        // The goals are centred on the user here. The target's cell only reaches the path query,
        // and only when formationRotateToTarget is set.
        BattleGridCellComponent? aimCell = FirstTargetCell(targets);
        return WithAvoidRetry(avoided => () => DoGridCellType(around, avoided, aimCell));
    }

    // To the user's place in its group's formation, or the nearest free cell toward the user when the place is taken.
    private bool GridFormation()
    {
        if (!user.HasGroup || !user.Group.InFormation)
        {
            return false;
        }
        BattleGridCellComponent? goal = user.Group.GridFormation.GetMoveToPositionCell(user);
        // A claim by the user itself does not count as taken, so its own earlier mark cannot push
        // it off its place. Without formationToNearest, a taken place remains the goal.
        if (goal != null && settings.formationToNearest
            && (goal.IsBlocked || !goal.IsEmpty || (goal.MarkedForAI != null && goal.MarkedForAI != user) || (enemyCheck != null && !enemyCheck(goal))))
        {
            goal = BattleGridHelper.GetNearestFreeCell(goal, userCell, SquareDiagonalMove, enemyCheck);
        }
        if (goal == null)
        {
            return false;
        }
        return WithAvoidRetry(avoided => () => DoGridFormation(goal, avoided));
    }

    private static bool SquareDiagonalMove => BattleGridSettings.Current?.moveCommand.squareDiagonalMove ?? false;

    private bool Try(Func<bool> kind)
    {
        // Clearing comes first so that this try's Fill uses its own avoided cells and combatant
        // rule, not the range of the try before.
        finder.Clear();
        lastTry = kind;
        return kind();
    }

    private void NewFinder() => finder = new GridPathFinder(false, settings.blockTargetDiagonalDistance1);

    // A formation leader stops only where its formation can form, when the settings ask for it.
    private void ConsiderFormation()
    {
        if (settings.considerGridFormation && user.HasGroup && user.Group.InFormation && user.Group.GridFormation.Leader == user)
        {
            finder.SetConsiderGridFormation(true, settings.considerGridFormationCombatants, settings.considerGridFormationReachable,
                settings.considerGridFormationCellType);
        }
    }

    private void Fill(List<BattleGridCellComponent>? avoided, List<BattleGridCellComponent>? allowed)
    {
        // An existing range is kept and the arguments are then ignored. To change the avoided or
        // allowed cells, call finder.Clear() first.
        if (!finder.MoveRangeCreated)
        {
            finder.CreateMoveRange(user, rangeType, avoided, allowed);
        }
    }

    private bool DoMoveToTarget(List<Combatant> targets, bool ignoreCombatants, List<BattleGridCellComponent>? avoided)
    {
        canReach = false;
        // When combatants may be passed, occupied cells are accepted as goals too, and only the
        // enemy distance rule remains, if there is one.
        GridCellCheck? goalCheck = ignoreCombatants ? enemyCheck : freeCheck;
        // Written on both kinds of try because the finder is shared: the third try of
        // MoveTowardTarget must switch off what the second switched on.
        finder.IgnoreBlockingCombatants = ignoreCombatants;
        ConsiderFormation();
        List<BattleGridCellComponent> goals = [];
        foreach (Combatant target in targets)
        {
            if (target?.Grid.Cell is not { } targetCell)
            {
                continue;
            }
            goals.Clear();
            settings.targetCells.GetCells(target, -1, goalCheck, AllowDiagonal, goals);
            if (goals.Count > 0)
            {
                goals.Sort(new GridDistanceSorter(targetCell, userCell, false));
                // This comes before the side filter, so a user on the first sorted cell stays
                // there whichever side targetType asks for.
                if (goals[0] == userCell)
                {
                    return true;
                }
                // Narrows the list in place, which is why the count is tested again below.
                BattleGridHelper.FilterTargetCells(userCell, targetCell, goals, settings.targetType);
            }
            if (goals.Count == 0)
            {
                continue;
            }
            if (avoided != null)
            {
                // The allowed cells change per target, so each target gets its own fill.
                finder.Clear();
            }
            Fill(avoided, goals);
            foreach (BattleGridCellComponent goal in goals)
            {
                if (goal == userCell)
                {
                    return true;
                }
                if (MakeMove(PathCheck(goal, targetCell, avoided, goals), goal, target))
                {
                    return true;
                }
            }
        }
        // Reached when no goal gave a move. It is true if the finder reported a goal as reachable
        // but offered no cell other than the user's own, which counts as handled.
        return canReach;
    }

    private bool DoFleeFromTarget(List<Combatant> targets, List<BattleGridCellComponent>? avoided)
    {
        canReach = false;
        ConsiderFormation();
        foreach (Combatant target in targets)
        {
            if (target?.Grid.Cell is not { } targetCell)
            {
                continue;
            }
            Fill(avoided, null);
            // The goal is chosen for this one target. The first target that yields a move decides,
            // and distances to the others matter only through enemyCheck.
            if (finder.GetMostDistantCell(targetCell, enemyCheck) is not { } goal)
            {
                continue;
            }
            if (MakeMove(PathCheck(goal, targetCell, avoided, null), goal, target))
            {
                return true;
            }
        }
        return canReach;
    }

    private bool DoMoveRandom(List<BattleGridCellComponent>? avoided, BattleGridCellComponent? targetCell)
    {
        canReach = false;
        ConsiderFormation();
        Fill(avoided, null);
        List<BattleGridCellComponent>? available = finder.availableTargets;
        if (available is not { Count: > 0 })
        {
            return false;
        }
        while (available.Count > 0)
        {
            // The index must stay below Count: with three cells left it is 0, 1 or 2. Rejected
            // cells are removed below, so the loop ends after at most as many draws as there were
            // cells.
            int index = EngineWrapper.Range(0, available.Count);
            BattleGridCellComponent cell = available[index];
            if (enemyCheck == null || enemyCheck(cell))
            {
                // The first cell that passes the check settles the try, even if MakeMove declines
                // it; no second cell is drawn.
                MakeMove(PathCheck(cell, targetCell, avoided, null), cell, null);
                return true;
            }
            available.RemoveAt(index);
        }
        // No path was queried if the list ran dry, so this is false and WithAvoidRetry may try
        // without avoided cells.
        return canReach;
    }

    private bool DoGridFormation(BattleGridCellComponent goal, List<BattleGridCellComponent>? avoided)
    {
        canReach = false;
        Fill(avoided, null);
        // Unlike PathCheck, this query gets no rotation cell and no avoided list; the avoided
        // cells act only through the range built by Fill.
        if (MakeMove(finder.GetLastReachablePathCell(goal, settings.directMoveOnly, ref canReach, null, null, null,
            settings.enemyDistanceCheckPath ? enemyCheck : null), goal, null))
        {
            return true;
        }
        return canReach;
    }

    private bool DoGridCellType(List<BattleGridCellComponent> goals, List<BattleGridCellComponent>? avoided, BattleGridCellComponent? targetCell)
    {
        canReach = false;
        ConsiderFormation();
        Fill(avoided, null);
        foreach (BattleGridCellComponent goal in goals)
        {
            if (goal == null)
            {
                continue;
            }
            // Must precede the IsEmpty test below, since the user itself occupies this cell.
            if (goal == userCell)
            {
                return true;
            }
            // Also skips cells that another combatant has claimed as its AI goal, while the user's
            // own claim is no obstacle.
            if (!goal.IsEmpty || (goal.MarkedForAI != null && goal.MarkedForAI != user))
            {
                continue;
            }
            if (MakeMove(PathCheck(goal, targetCell, avoided, null), goal, null))
            {
                return true;
            }
        }
        return canReach;
    }

    // Shared steps.

    private BattleGridCellComponent? PathCheck(BattleGridCellComponent goal, BattleGridCellComponent? targetCell,
        List<BattleGridCellComponent>? avoided, List<BattleGridCellComponent>? allowed) =>
        finder.GetLastReachablePathCell(goal, settings.directMoveOnly, ref canReach, settings.formationRotateToTarget ? targetCell : null,
            avoided, allowed, settings.enemyDistanceCheckPath ? enemyCheck : null);

    private bool MakeMove(BattleGridCellComponent? cell, BattleGridCellComponent goal, Combatant? target)
    {
        // The cell is where the move ends, and the goal is what it heads for. Ending on the user's
        // own cell is no move, so the caller goes on to its next goal.
        if (!canReach || cell == null || cell == userCell)
        {
            return false;
        }
        Action = finder.GetMoveAction(cell, shortcut, target);
        // If the goal is five cells away and the range ends after three, the move stops at the
        // third cell and the goal is claimed. A move that arrives, or one with marking off, clears
        // the user's claim instead.
        if (settings.markTargetCell && cell != goal)
        {
            goal.MarkedForAI = user;
        }
        else
        {
            user.Grid.CellMarkedForAI = null;
        }
        return true;
    }

    /// <summary>
    /// The user's own cell counts as free although it is occupied, so that staying put can be found
    /// as a goal.
    /// </summary>
    private bool IsFree(BattleGridCellComponent cell) => cell == userCell || BattleGridHelper.IsUnblockedEmptyCell(cell);

    private BattleGridCellComponent? FirstTargetCell(List<Combatant> targets)
    {
        foreach (Combatant target in targets)
        {
            if (target?.Grid.Cell is { } cell)
            {
                return cell;
            }
        }
        return null;
    }

    /// <summary>
    /// Searches either a distance band around the origin or the origin's whole grid. With minimum
    /// and maximum both 1, only cells at distance 1 qualify; the band search leaves out the origin
    /// itself.
    /// </summary>
    private List<BattleGridCellComponent> CellsOfType(BattleGridCellComponent origin, GridCellCheck check) =>
        settings.gridCellTypeUseDistance
            ? BattleGridHelper.GetCellsOfType(origin, settings.gridCellTypeID, settings.gridCellTypeMinDistance, settings.gridCellTypeMaxDistance,
                addOrigin: false, addBlocked: false, addNotPassable: false, allowSquareDiagonal: AllowDiagonal, check)
            : BattleGridHelper.GetCellsOfType(origin.parentGrid, settings.gridCellTypeID, check);

    private bool InSight(BattleGridCellComponent from, BattleGridCellComponent cell) =>
        BattleGridHelper.CheckLineOfSight(user, from, cell, settings.lineOfSight.BlocksLineOfSight, settings.lineOfSight.visibleCellArea);

    // Every enemy on the grid keeps the distance band to the cell; without a list the user's enemies in battle range count.
    private bool CheckEnemyDistance(BattleGridCellComponent cell)
    {
        List<Combatant> measured = enemies ?? (battleEnemies ??= Opponents(Consider.Yes));
        // Without an upper limit the band is open-ended. Both ends are inclusive: for 2 to 4,
        // distances 2 and 4 pass while 1 and 5 fail.
        int max = settings.useEnemyDistanceMax ? settings.enemyDistanceMax : int.MaxValue;
        foreach (Combatant enemy in measured)
        {
            // Enemies off the grid set no limit, so with no enemy on the grid the cell passes.
            if (enemy?.Grid.Cell is not { } enemyCell)
            {
                continue;
            }
            if (settings.enemyDistanceIgnoreSizeCells)
            {
                int distance = cell.CubeCoord.Distance(enemyCell.CubeCoord);
                if (distance < settings.enemyDistanceMin || distance > max)
                {
                    return false;
                }
            }
            else if (!enemy.Grid.CheckDistance(cell, settings.blockTargetDiagonalDistance1, settings.enemyDistanceMin, max,
                VariableValueCheck.RangeInclusive, null))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Fetched on first need and kept for this decision, because the distance check runs for many
    /// cells. GetIgnoreCells shares it.
    /// </summary>
    private List<Combatant>? battleEnemies;

    /// <summary>
    /// Consider.No turns this into the query for allies. Without a combatant handler the result is
    /// an empty list.
    /// </summary>
    private List<Combatant> Opponents(Consider isEnemy) =>
        Halvex.Game.Combatants?.Get(user, true, Utilities.Range.Battle, isEnemy, Consider.Ignore, Consider.Ignore, null) ?? [];

    /// <summary>The cells around allies and enemies that no route passes, or none when nothing is avoided.</summary>
    private List<BattleGridCellComponent>? GetIgnoreCells()
    {
        // Stays null unless some combatant to avoid is on the grid. Callers read null as "nothing
        // avoided" and skip the retry without avoidance.
        List<BattleGridCellComponent>? list = null;
        if (settings.avoidAllies && settings.allyAvoidRange != null)
        {
            AddAround(allies ?? Opponents(Consider.No), settings.allyAvoidRange, ref list);
        }
        if (settings.avoidEnemies && settings.enemyAvoidRange != null)
        {
            AddAround(enemies ?? (battleEnemies ??= Opponents(Consider.Yes)), settings.enemyAvoidRange, ref list);
        }
        return list;
    }

    private void AddAround(List<Combatant> combatants, GridCellAreaSettings area, ref List<BattleGridCellComponent>? list)
    {
        foreach (Combatant combatant in combatants)
        {
            // The user is left out, as it may be in the list of allies and would otherwise have to
            // avoid its own surroundings.
            if (combatant != null && combatant != user && combatant.Grid.Cell != null)
            {
                list ??= [];
                area.GetCells(combatant, -1, null, AllowDiagonal, list);
            }
        }
    }
}
