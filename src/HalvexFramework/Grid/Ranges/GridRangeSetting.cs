/*
 * Turns the settings of a grid shape into lists of cells or combatants, or into yes/no answers
 * about a single target. GetCells and GetCellCombatants go through Walk, which stores the
 * arguments in the call fields and then runs WalkAround for one origin cell or WalkFrom for a
 * combatant that covers several. The cached predicates read those fields, so they are valid only
 * between Begin and End, and a check passed in must not start another walk on the same object.
 * InRange collects nothing and leaves the call fields alone, testing distance or mask offsets
 * directly. CheckSizeCells sets the same state as Walk, but demands that the whole shape passes
 * instead of gathering what does.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Grid;

/// <summary>
/// A set of grid cells around a cell or around every cell a combatant covers: the whole grid, a distance band,
/// a ring or a mask that can turn with a facing, with options for which cells count, height and line of sight.
/// </summary>
public class GridRangeSetting : BaseData
{
    /// <summary>
    /// With None no case of the switches matches: walks append nothing and InRange answers false,
    /// while CheckSizeCells answers true because there is no cell that could fail.
    /// </summary>
    public GridShapeType gridShapeType = GridShapeType.None;

    /// <summary>
    /// When on, a combatant counts as its origin cell alone, and the combatant overloads hand over
    /// to the overloads that take a cell.
    /// </summary>
    public bool ignoreSizeCells;

    /// <summary>
    /// The outer limit of Range and the exact distance of Ring; All and Mask do not read it.
    /// </summary>
    public int gridRange = 1;

    /// <summary>
    /// The inner limit of Range, with both ends included: with 2 here and a gridRange of 4, InRange
    /// accepts distances 2, 3 and 4 and refuses 1 and 5. Ring ignores it.
    /// </summary>
    public int minDistance;

    /// <summary>
    /// When off, a query around a combatant leaves out all the cells it covers, not just its origin
    /// cell. Masks ignore the option, since their own offsets decide whether the origin cell
    /// belongs to the shape.
    /// </summary>
    public bool addOriginCell = true;

    /// <summary>
    /// When off, combatant queries find nothing and InRange on a combatant is false, because a cell
    /// with a combatant on it is not empty.
    /// </summary>
    public bool addOccupiedCells = true;

    public bool addBlockedCells;

    public bool addNotPassableCells;

    /// <summary>
    /// Distance calls take this value as it is, while the walking helpers take its inverse as their
    /// diagonal argument; a change to one side has to be matched on the other or GetCells and
    /// InRange disagree.
    /// </summary>
    public bool blockDiagonalDistance1;

    /// <summary>
    /// Read for masks alone. When off, a mask is used with 0 turns even if the caller passes a
    /// direction.
    /// </summary>
    public bool shapeLocalSpace;

    /// <summary>
    /// Matters only when shapeLocalSpace is on and the caller passes -1 as direction: the mask then
    /// follows the user's facing instead of that of the combatant at the origin.
    /// </summary>
    public bool inUserSpace;

    public bool useLineOfSight;

    /// <summary>
    /// SetData can replace this object, so Sight compares references before it uses the delegate
    /// bound to it.
    /// </summary>
    public GridLineOfSight lineOfSight = new();

    /// <summary>
    /// Takes effect only together with a heightCheck record; HeightOn tests both, so the flag alone
    /// lets every height pass.
    /// </summary>
    public bool checkHeight;

    public HeightDifferenceCheck? heightCheck;

    /// <summary>
    /// A mask without coordinates is treated like a missing one, see MaskUsable.
    /// </summary>
    public GridShapeMask? gridShapeMask;

    // The state of one call, read by the cached predicates below, so a call makes no delegate of its own.
    private readonly HashSet<BattleGridCellComponent> added = [];
    /// <summary>
    /// Begin sets this and the three fields after it, and End sets them back to null. They hold one
    /// call at a time, so nested or parallel walks on one instance would read each other's
    /// arguments.
    /// </summary>
    private Combatant? callUser;
    private Combatant? callTarget;
    private BattleGridCellComponent? callOrigin;
    private GridCellCheck? callCheck;
    /// <summary>
    /// The cached predicates are made on first use and capture only this object. They read the call
    /// fields and the options when they run, not when they are made, so one delegate stays right
    /// after the arguments or options change.
    /// </summary>
    private GridCellCheck? aroundCell;
    private GridCellCheck? aroundCellCombatants;
    private GridCellOriginCheck? fromTarget;
    private GridCellOriginCheck? fromUser;
    private GridCellOriginCheck? heightAndSight;
    private GridCellOriginCheck? blocker;
    /// <summary>
    /// The line-of-sight object that blocker was bound to; if it differs from lineOfSight, the
    /// delegate is bound again.
    /// </summary>
    private GridLineOfSight? blockerOwner;

    /// <summary>The shape turns with a combatant's facing.</summary>
    public bool InLocalSpace => gridShapeType == GridShapeType.Mask && shapeLocalSpace;

    /// <summary>Reads the fields; older data kept the line-of-sight options in the range itself.</summary>
    public override void SetData(DataObject data)
    {
        // Runs before the older format is handled, so that the line-of-sight object made below is
        // the one that stays.
        base.SetData(data);
        if (data.Contains<bool>("losBlockedCells"))
        {
            // The same data object is read a second time, now by the line-of-sight object, because
            // in this format its options sit beside the range's own.
            lineOfSight = new GridLineOfSight();
            lineOfSight.SetData(data);
        }
        // Both checks below only warn. The range stays usable: the height test passes everything,
        // and a mask shape without a mask finds no cell.
        if (checkHeight && heightCheck == null)
        {
            DataLoadWarning.FlagWithoutRecord("checkHeight", "heightCheck", "the grid range checks no height");
        }
        if (gridShapeType == GridShapeType.Mask && gridShapeMask == null)
        {
            DataLoadWarning.MissingRecord("a grid mask shape", "gridShapeMask", "the range holds no cell");
        }
    }

    /// <summary>
    /// The guard that permits heightCheck! in Height; code that uses the check has to ask this
    /// first.
    /// </summary>
    private bool HeightOn => checkHeight && heightCheck != null;

    private bool MaskUsable => gridShapeMask != null && gridShapeMask.CoordCount > 0;

    // Cell tests; a test whose option is on always passes.
    private bool Occupied(BattleGridCellComponent cell) => addOccupiedCells || cell.IsEmpty;

    private bool Blocked(BattleGridCellComponent cell) => addBlockedCells || !cell.IsBlocked;

    private bool Passable(BattleGridCellComponent cell) => addNotPassableCells || cell.IsPassable;

    /// <summary>
    /// Compares the world positions of the two cells' transforms, not their grid coordinates.
    /// </summary>
    private bool Height(BattleGridCellComponent origin, BattleGridCellComponent cell) =>
        !HeightOn || heightCheck!.Check(origin.transform.position, cell.transform.position);

    private bool Sight(Combatant? seer, BattleGridCellComponent origin, BattleGridCellComponent cell)
    {
        // A cell always sees itself, so the origin cell is not lost to the sight test when the
        // shape includes it.
        if (!useLineOfSight || origin == cell)
        {
            return true;
        }
        // Binding a method group makes a new delegate each time, so the bound one is kept. The
        // reference test renews it once lineOfSight has been replaced; otherwise sight would still
        // be judged by the old object's options.
        if (blocker == null || !ReferenceEquals(blockerOwner, lineOfSight))
        {
            blockerOwner = lineOfSight;
            blocker = lineOfSight.BlocksLineOfSight;
        }
        return BattleGridHelper.CheckLineOfSight(seer, origin, cell, blocker, lineOfSight.visibleCellArea);
    }

    private static BattleGridComponent? Grid => Halvex.Battle.Grid;

    // Turns of a mask around a cell (or a combatant in its place), and around the user.
    private int Turns(Combatant? user, Combatant? onOrigin, int direction)
    {
        if (!shapeLocalSpace)
        {
            return 0;
        }
        // A given direction is tied to the user, so it needs one: direction 2 with a user gives 2
        // turns, direction 2 without a user gives 0. With -1 the facing is read from the user or
        // from the combatant at the origin, and an origin without a combatant gives 0.
        Combatant? reference = direction != -1 || inUserSpace ? user : onOrigin;
        if (reference == null)
        {
            return 0;
        }
        return direction != -1 ? direction : BattleGridHelper.GetCombatantDirection(reference, false);
    }

    /// <summary>
    /// InRange measures from the user, so the user is the reference in either case and inUserSpace
    /// makes no difference.
    /// </summary>
    private int UserTurns(Combatant user, int direction) => Turns(user, user, direction);

    /// <summary>
    /// Adds the offset to the cell's cube coordinates and looks up the sum: (2, -1, -1) with offset
    /// (1, 0, -1) asks for (3, -1, -2). Callers treat null as no cell at that place.
    /// </summary>
    private static BattleGridCellComponent? Mapped(BattleGridComponent? grid, BattleGridCellComponent from, CubeCoord offset)
    {
        if (grid == null)
        {
            return null;
        }
        CubeCoord at = from.CubeCoord;
        return grid.GetCell(at.x + offset.x, at.y + offset.y, at.z + offset.z);
    }

    private void Begin(Combatant? user, Combatant? target, BattleGridCellComponent? origin, GridCellCheck? check)
    {
        callUser = user;
        callTarget = target;
        callOrigin = origin;
        callCheck = check;
        // Only cells taken in the current call count as duplicates; cells the caller's list
        // already held are not entered here.
        added.Clear();
    }

    /// <summary>
    /// Drops the references too, so a long-lived setting does not keep combatants or cells of a
    /// battle alive through these fields.
    /// </summary>
    private void End()
    {
        callUser = null;
        callTarget = null;
        callOrigin = null;
        callCheck = null;
        added.Clear();
    }

    // Around a cell: occupied, height, sight (the user seeing) and the caller's check; the caller's own when none is asked for.
    private GridCellCheck? WrappedAroundCell(GridCellCheck? check)
    {
        // Without any of these options the caller's check is passed on directly, which may be null
        // and then spares a call per cell. Blocked and passable are left out of the wrapper
        // because Fits tests them and the range and ring helpers receive them as flags.
        if (addOccupiedCells && !HeightOn && !useLineOfSight)
        {
            return check;
        }
        return aroundCell ??= cell => Occupied(cell) && Height(callOrigin!, cell) && Sight(callUser, callOrigin!, cell)
            && (callCheck == null || callCheck(cell));
    }

    /// <summary>
    /// As WrappedAroundCell but without the occupied test: GetCellCombatants has already stopped
    /// when occupied cells do not count.
    /// </summary>
    private GridCellCheck? WrappedAroundCellCombatants(GridCellCheck? check)
    {
        if (!HeightOn && !useLineOfSight)
        {
            return check;
        }
        return aroundCellCombatants ??= cell => Height(callOrigin!, cell) && Sight(callUser, callOrigin!, cell)
            && (callCheck == null || callCheck(cell));
    }

    /// <summary>Appends the cells in range around the origin cell.</summary>
    public void GetCells(Combatant? user, BattleGridCellComponent? origin, int direction, ref List<BattleGridCellComponent> list, GridCellCheck? check)
    {
        if (origin != null)
        {
            Walk(user, null, origin, direction, check, null, list, null);
        }
    }

    /// <summary>Appends the cells in range around every cell the target covers.</summary>
    public void GetCells(Combatant? user, Combatant? target, int direction, ref List<BattleGridCellComponent> list, GridCellCheck? check)
    {
        // A target without an origin cell adds nothing and leaves the list as it was.
        if (CombatantCells.Origin(target) is not { } targetCell)
        {
            return;
        }
        if (ignoreSizeCells)
        {
            GetCells(user, targetCell, direction, ref list, check);
            return;
        }
        // Both the user and the target must have sight from the covered cell to the tested one.
        // The tests run from cheap flags to line of sight, and && stops at the first failure, so
        // the sight tests run only for cells that passed the rest.
        GridCellOriginCheck predicate = fromTarget ??= (_, from, cell) => cell != null && Occupied(cell) && Blocked(cell) && Passable(cell)
            && (addOriginCell || gridShapeType == GridShapeType.Mask || !CombatantCells.Covers(callTarget!, cell)) && (callCheck == null || callCheck(cell)) && Height(from, cell)
            && Sight(callUser, from, cell) && Sight(callTarget, from, cell);
        Walk(user, target, targetCell, direction, check, predicate, list, null);
    }

    /// <summary>Appends the combatants on the cells in range around the origin cell.</summary>
    public void GetCellCombatants(Combatant? user, BattleGridCellComponent? origin, int direction, ref List<Combatant> list, GridCellCheck? check)
    {
        if (origin != null && addOccupiedCells)
        {
            Walk(user, null, origin, direction, check, null, null, list);
        }
    }

    /// <summary>Appends the combatants on the cells in range around every cell the user covers.</summary>
    public void GetCellCombatants(Combatant? user, int direction, ref List<Combatant> list, GridCellCheck? check)
    {
        if (CombatantCells.Origin(user) is not { } userCell || !addOccupiedCells)
        {
            return;
        }
        if (ignoreSizeCells)
        {
            GetCellCombatants(user, userCell, direction, ref list, check);
            return;
        }
        // Differs from the predicate in GetCells: the occupied test is already settled above, the
        // cells to leave out are the user's own, and only the user needs sight.
        GridCellOriginCheck predicate = fromUser ??= (_, from, cell) => cell != null && Blocked(cell) && Passable(cell)
            && (addOriginCell || gridShapeType == GridShapeType.Mask || !CombatantCells.Covers(callUser!, cell)) && (callCheck == null || callCheck(cell)) && Height(from, cell)
            && Sight(callUser, from, cell);
        Walk(user, null, userCell, direction, check, predicate, null, list);
    }

    // One walk of the shape with the call's state set: around the origin cell, or with a spread check from every cell
    // the target (or else the user) covers. What it finds goes to the cells or, when those are none, to their combatants.
    private void Walk(Combatant? user, Combatant? target, BattleGridCellComponent origin, int direction, GridCellCheck? check,
        GridCellOriginCheck? spread, List<BattleGridCellComponent>? cells, List<Combatant>? combatants)
    {
        // Has to come before the wrappers and predicates are used, as they read the origin, the
        // combatants and the check from the fields.
        Begin(user, target, origin, check);
        try
        {
            if (spread == null)
            {
                WalkAround(user, origin, direction, cells != null ? WrappedAroundCell(check) : WrappedAroundCellCombatants(check), cells, combatants);
            }
            else
            {
                WalkFrom(user, (target ?? user)!, direction, spread, cells, combatants);
            }
        }
        finally
        {
            // Sits in finally so that a check that throws does not leave its state behind for the
            // next call.
            End();
        }
    }

    // The shape around one cell; what it finds goes to the cells or, when those are none, to the combatants on them.
    private void WalkAround(Combatant? user, BattleGridCellComponent origin, int direction, GridCellCheck? wrapped,
        List<BattleGridCellComponent>? cells, List<Combatant>? combatants)
    {
        bool diagonal = !blockDiagonalDistance1;
        switch (gridShapeType)
        {
            case GridShapeType.All:
                foreach (BattleGridCellComponent cell in AllCells())
                {
                    // The freshness test comes first as the cheapest; Fits may end in height,
                    // sight and the caller's check.
                    if (Fresh(cell, cells) && (addOriginCell || cell != origin) && Fits(cell, wrapped))
                    {
                        Take(cell, cells, combatants);
                    }
                }
                break;
            // The guard sends cell queries here, so the unguarded Range case below is reached only
            // with cells null, which is why combatants! holds there. Ring is split the same way.
            case GridShapeType.Range when cells != null:
                BattleGridHelper.GetRange(origin, minDistance, gridRange, cells, added, addOriginCell, addBlockedCells, addNotPassableCells, diagonal, wrapped);
                break;
            case GridShapeType.Range:
                BattleGridHelper.GetRangeCombatants(origin, minDistance, gridRange, combatants!, addOriginCell, addBlockedCells, addNotPassableCells, diagonal, wrapped);
                break;
            case GridShapeType.Ring when cells != null:
                BattleGridHelper.GetRing(origin, gridRange, cells, added, addOriginCell, addBlockedCells, addNotPassableCells, diagonal, wrapped);
                break;
            case GridShapeType.Ring:
                BattleGridHelper.GetRingCombatants(origin, gridRange, combatants!, addOriginCell, addBlockedCells, addNotPassableCells, diagonal, wrapped);
                break;
            case GridShapeType.Mask:
                if (!MaskUsable)
                {
                    break;
                }
                BattleGridComponent? grid = Grid;
                // The combatant standing on the origin cell, if there is one, gives the facing
                // unless a direction or inUserSpace points to the user.
                int turns = Turns(user, origin.Combatant, direction);
                int count = gridShapeMask!.CoordCount;
                for (int i = 0; i < count; i++)
                {
                    BattleGridCellComponent? cell = Mapped(grid, origin, gridShapeMask.GetRotatedCoord(i, turns));
                    // Offsets that lead to no cell are skipped, so a mask near the edge of the
                    // grid simply yields fewer cells. CheckSizeCells treats the same case as a
                    // failure.
                    if (cell != null && Fresh(cell, cells) && Fits(cell, wrapped))
                    {
                        Take(cell, cells, combatants);
                    }
                }
                break;
        }
    }

    // The shape around every cell the owner covers, each cell checked from the covered cell it is reached from.
    private void WalkFrom(Combatant? user, Combatant owner, int direction, GridCellOriginCheck predicate,
        List<BattleGridCellComponent>? cells, List<Combatant>? combatants)
    {
        bool diagonal = !blockDiagonalDistance1;
        switch (gridShapeType)
        {
            case GridShapeType.All:
                foreach (BattleGridCellComponent cell in AllCells())
                {
                    // addOriginCell is not tested here, since the predicate already refuses the
                    // owner's covered cells.
                    if (Fresh(cell, cells) && CombatantCells.FromAny(owner, predicate, cell))
                    {
                        Take(cell, cells, combatants);
                    }
                }
                break;
            case GridShapeType.Range:
                RangeFrom(owner, minDistance, diagonal, predicate, cells, combatants);
                break;
            case GridShapeType.Ring:
                // A ring is a range whose inner and outer limits are equal: with a gridRange of 3
                // the band runs from 3 to 3.
                RangeFrom(owner, gridRange, diagonal, predicate, cells, combatants);
                break;
            case GridShapeType.Mask:
                if (!MaskUsable)
                {
                    break;
                }
                BattleGridComponent? grid = Grid;
                int turns = Turns(user, owner, direction);
                int count = gridShapeMask!.CoordCount;
                int covered = CombatantCells.Count(owner);
                for (int i = 0; i < count; i++)
                {
                    // The offset is rotated once and then applied from each covered cell. Two
                    // covered cells can lead to the same cell; Fresh keeps it from being listed
                    // twice, but it stays open to the next covered cell when the predicate refused
                    // it from the first.
                    CubeCoord offset = gridShapeMask.GetRotatedCoord(i, turns);
                    for (int c = 0; c < covered; c++)
                    {
                        BattleGridCellComponent from = CombatantCells.At(owner, c);
                        BattleGridCellComponent? cell = Mapped(grid, from, offset);
                        if (cell != null && Fresh(cell, cells) && predicate(owner, from, cell))
                        {
                            Take(cell, cells, combatants);
                        }
                    }
                }
                break;
        }
    }

    private void RangeFrom(Combatant owner, int min, bool diagonal, GridCellOriginCheck predicate, List<BattleGridCellComponent>? cells,
        List<Combatant>? combatants)
    {
        // The cells and the combatants version share the limits and the predicate; only the cells
        // version needs the added set.
        if (cells != null)
        {
            BattleGridHelper.GetRange(owner, min, gridRange, cells, added, diagonal, predicate);
        }
        else
        {
            BattleGridHelper.GetRangeCombatants(owner, min, gridRange, combatants!, diagonal, predicate);
        }
    }

    // A cell not taken yet, or for combatants one that holds any; asked first, so the dearer checks run less.
    private bool Fresh(BattleGridCellComponent cell, List<BattleGridCellComponent>? cells) => cells != null ? !added.Contains(cell) : !cell.IsEmpty;

    /// <summary>
    /// The counterpart, for All and Mask, of the flags that the range and ring helpers take.
    /// </summary>
    private bool Fits(BattleGridCellComponent cell, GridCellCheck? wrapped) => Blocked(cell) && Passable(cell) && (wrapped == null || wrapped(cell));

    private void Take(BattleGridCellComponent cell, List<BattleGridCellComponent>? cells, List<Combatant>? combatants)
    {
        if (cells != null)
        {
            // The set and the list are filled together, since Fresh asks only the set.
            added.Add(cell);
            cells.Add(cell);
        }
        else
        {
            cell.GetCombatants(combatants!, null);
        }
    }

    // Height and sight with the user seeing, when either is asked for.
    private GridCellOriginCheck? HeightAndSight() => !HeightOn && !useLineOfSight
        ? null
        : heightAndSight ??= (seer, from, cell) => Height(from, cell) && Sight(seer, from, cell);

    /// <summary>Whether the cell is in range of the user.</summary>
    public bool InRange(Combatant? user, int direction, BattleGridCellComponent? target)
    {
        // Rejects the target by its own state before any distance, height or sight is worked out.
        if (CombatantCells.Origin(user) is not { } userCell || target == null || !Occupied(target) || !Blocked(target) || !Passable(target))
        {
            return false;
        }
        Combatant owner = user!;
        if (gridShapeType != GridShapeType.Mask && !addOriginCell && CombatantCells.Covers(owner, target))
        {
            return false;
        }
        // Null means that neither height nor sight is asked for. The predicate works from its
        // arguments alone, so no Begin and End are needed here.
        GridCellOriginCheck? predicate = HeightAndSight();
        switch (gridShapeType)
        {
            case GridShapeType.All:
                if (predicate == null)
                {
                    return true;
                }
                // The band from 0 to int.MaxValue sets no distance limit, so only the predicate
                // decides, tried from the cells the user covers.
                return ignoreSizeCells ? predicate(user, userCell, target) : CombatantCells.InRange(owner, target, blockDiagonalDistance1, 0, int.MaxValue, predicate);
            case GridShapeType.Range:
                if (!ignoreSizeCells)
                {
                    return CombatantCells.InRange(owner, target, blockDiagonalDistance1, minDistance, gridRange, predicate);
                }
                int distance = userCell.CubeCoord.Distance(target.CubeCoord, blockDiagonalDistance1);
                return distance >= minDistance && distance <= gridRange && (predicate == null || predicate(user, userCell, target));
            case GridShapeType.Ring:
                if (!ignoreSizeCells)
                {
                    return CombatantCells.AtDistance(owner, target, blockDiagonalDistance1, gridRange, predicate);
                }
                return userCell.CubeCoord.Distance(target.CubeCoord, blockDiagonalDistance1) == gridRange
                    && (predicate == null || predicate(user, userCell, target));
            case GridShapeType.Mask:
                if (!MaskUsable)
                {
                    return false;
                }
                int turns = UserTurns(owner, direction);
                int count = gridShapeMask!.CoordCount;
                // With ignoreSizeCells the loop below stops after the covered cell at index 0.
                int cells = ignoreSizeCells ? 1 : CombatantCells.Count(owner);
                CubeCoord at = target.CubeCoord;
                for (int i = 0; i < count; i++)
                {
                    CubeCoord offset = gridShapeMask.GetRotatedCoord(i, turns);
                    for (int c = 0; c < cells; c++)
                    {
                        BattleGridCellComponent from = CombatantCells.At(owner, c);
                        CubeCoord origin = from.CubeCoord;
                        // The target is known, so coordinates are compared and no grid lookup is
                        // needed: from (1, 0, -1) the offset (1, -1, 0) hits a target at (2, -1,
                        // -1). A hit that fails the predicate does not end the search, as another
                        // covered cell may still see the target.
                        if (origin.x + offset.x == at.x && origin.y + offset.y == at.y && origin.z + offset.z == at.z
                            && (predicate == null || predicate(user, from, target)))
                        {
                            return true;
                        }
                    }
                }
                return false;
            default:
                return false;
        }
    }

    /// <summary>Whether the target combatant is in range of the user; the target's own cells are not tested for blocking.</summary>
    public bool InRange(Combatant? user, int direction, Combatant? target)
    {
        if (CombatantCells.Origin(user) == null || CombatantCells.Origin(target) is not { } targetCell || !addOccupiedCells)
        {
            return false;
        }
        if (gridShapeType != GridShapeType.Mask && target == user && !addOriginCell)
        {
            return false;
        }
        if (ignoreSizeCells)
        {
            // On this route the blocked and passable tests of the cell overload do apply to the
            // target's origin cell.
            return InRange(user, direction, targetCell);
        }
        Combatant owner = user!;
        Combatant other = target!;
        GridCellOriginCheck? predicate = HeightAndSight();
        switch (gridShapeType)
        {
            case GridShapeType.All:
                if (predicate == null)
                {
                    return true;
                }
                // One pair of a user cell and a target cell that passes the predicate is enough.
                int targetCells = CombatantCells.Count(other);
                for (int t = 0; t < targetCells; t++)
                {
                    if (CombatantCells.FromAny(owner, predicate, CombatantCells.At(other, t)))
                    {
                        return true;
                    }
                }
                return false;
            case GridShapeType.Range:
                return CombatantCells.InRange(owner, other, blockDiagonalDistance1, minDistance, gridRange, predicate);
            case GridShapeType.Ring:
                return CombatantCells.AtDistance(owner, other, blockDiagonalDistance1, gridRange, predicate);
            case GridShapeType.Mask:
                if (!MaskUsable)
                {
                    return false;
                }
                BattleGridComponent? battleGrid = Grid;
                int turns = UserTurns(owner, direction);
                int count = gridShapeMask!.CoordCount;
                int cells = CombatantCells.Count(owner);
                for (int i = 0; i < count; i++)
                {
                    CubeCoord offset = gridShapeMask.GetRotatedCoord(i, turns);
                    for (int c = 0; c < cells; c++)
                    {
                        BattleGridCellComponent from = CombatantCells.At(owner, c);
                        // Covers needs a real cell, so the offset is looked up on the grid here,
                        // unlike in the cell overload.
                        BattleGridCellComponent? cell = Mapped(battleGrid, from, offset);
                        if (cell != null && CombatantCells.Covers(other, cell) && (predicate == null || predicate(user, from, cell)))
                        {
                            return true;
                        }
                    }
                }
                return false;
            default:
                return false;
        }
    }

    /// <summary>Whether every cell of the range around the origin exists and passes; used to fit a combatant of several cells.</summary>
    public bool CheckSizeCells(Combatant? user, BattleGridCellComponent? origin, int direction, GridCellCheck? check)
    {
        if (origin == null)
        {
            return false;
        }
        // Needed although nothing is collected: the wrapped check reads the origin, the user and
        // the caller's check from the call fields.
        Begin(user, null, origin, check);
        try
        {
            GridCellCheck? wrapped = WrappedAroundCell(check);
            bool diagonal = !blockDiagonalDistance1;
            switch (gridShapeType)
            {
                case GridShapeType.All:
                    BattleGridCellRow[]? rows = Grid?.cellRow;
                    if (rows == null || rows.Length == 0)
                    {
                        // Without rows there is no cell that could fail, so the answer is true.
                        return true;
                    }
                    foreach (BattleGridCellRow? row in rows)
                    {
                        foreach (BattleGridCellComponent? cell in row?.cell ?? [])
                        {
                            // A null entry in a row fails the whole test, whereas a null row adds
                            // no cells and is passed over.
                            if (cell == null || (!addOriginCell && cell == origin) || !Blocked(cell) || !Passable(cell) || (wrapped != null && !wrapped(cell)))
                            {
                                return false;
                            }
                        }
                    }
                    return true;
                case GridShapeType.Range:
                    return BattleGridHelper.CheckRange(origin, minDistance, gridRange, addOriginCell, addBlockedCells, addNotPassableCells, diagonal, wrapped);
                case GridShapeType.Ring:
                    return BattleGridHelper.CheckRing(origin, gridRange, addOriginCell, addBlockedCells, addNotPassableCells, diagonal, wrapped);
                case GridShapeType.Mask:
                    if (!MaskUsable)
                    {
                        // An unusable mask asks for no cells, so everything fits; InRange answers
                        // false for the same mask.
                        return true;
                    }
                    BattleGridComponent? grid = Grid;
                    int turns = Turns(user, origin.Combatant, direction);
                    int count = gridShapeMask!.CoordCount;
                    for (int i = 0; i < count; i++)
                    {
                        BattleGridCellComponent? cell = Mapped(grid, origin, gridShapeMask.GetRotatedCoord(i, turns));
                        // A missing cell fails here, so a combatant whose shape would hang over
                        // the edge of the grid does not fit.
                        if (cell == null || !Blocked(cell) || !Passable(cell) || (wrapped != null && !wrapped(cell)))
                        {
                            return false;
                        }
                    }
                    return true;
                default:
                    return true;
            }
        }
        finally
        {
            End();
        }
    }

    // Every present cell of the battle grid, row by row.
    private static IEnumerable<BattleGridCellComponent> AllCells()
    {
        BattleGridCellRow[]? rows = Grid?.cellRow;
        if (rows == null)
        {
            yield break;
        }
        foreach (BattleGridCellRow? row in rows)
        {
            foreach (BattleGridCellComponent? cell in row?.cell ?? [])
            {
                // Leaves out null entries and cells the engine reports as missing, so callers can
                // use each cell without testing it again.
                if (cell != null && !Engine.Objects.EngineObject.IsMissing(cell))
                {
                    yield return cell;
                }
            }
        }
    }
}
