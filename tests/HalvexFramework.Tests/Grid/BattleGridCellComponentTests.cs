/*
 * Checks how a battle grid cell tracks its occupant, guests and marks, and keeps them in step with
 * the combatant's side of the link. A square grid of two rows and three columns is built for each
 * test, with a LinkedGridSide registered as the ICombatantGridSide that records the calls it gets.
 * Changes are started from the cell or from the side, and the tests then read both ends. The call
 * log shows that one change does not bounce back and forth between them.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using static HalvexFramework.Tests.Grid.TestGrid;

namespace HalvexFramework.Tests.Grid;

public sealed class BattleGridCellComponentTests : HeadlessFixture
{
    /// <summary>
    /// Stands for the combatants' half of the link; its Calls list logs calls as text with row and
    /// column, such as "SetCell 0,0".
    /// </summary>
    private readonly LinkedGridSide side = new();
    private readonly BattleGridComponent grid;

    public BattleGridCellComponentTests()
    {
        Start(this, BattleGridType.Square);
        Use<ICombatantGridSide>(side);
        grid = Build(2, 3);
    }

    /// <summary>
    /// Valid rows are 0 to 1 and columns 0 to 2.
    /// </summary>
    private BattleGridCellComponent this[int row, int column] => grid.GetCell(row, column)!;

    /// <summary>
    /// The first four values are the cell's flags, the last three the expected answers. Without own
    /// settings the flags are ignored. An unblocked cell is passable whatever its passable flag
    /// says, a blocked one only with that flag, and diagonal blocking counts only on a blocked
    /// cell.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, true, false, true, false)]
    [InlineData(true, false, false, true, false, true, false)]
    [InlineData(true, true, false, true, true, false, true)]
    [InlineData(true, true, true, true, true, true, true)]
    [InlineData(true, true, false, false, true, false, false)]
    public void PassabilityComesFromTheOwnFlags(bool own, bool blocked, bool passable, bool blockDiagonalMove, bool isBlocked, bool isPassable,
        bool blocksDiagonals)
    {
        BattleGridCellComponent cell = this[0, 0];
        cell.ownBlockedSettings = own;
        cell.blocked = blocked;
        cell.passable = passable;
        cell.blockDiagonalMove = blockDiagonalMove;

        Assert.Equal((isBlocked, isPassable, blocksDiagonals), (cell.IsBlocked, cell.IsPassable, cell.BlockDiagonalMove));
    }

    [Fact]
    public void TheCoordinateIsComputedOnceFromTheSlot()
    {
        BattleGridCellComponent cell = this[1, 2];

        Assert.Equal(new CubeCoord(1, 2, 0), cell.CubeCoord);
        // Reference equality shows that the coordinate is kept after the first read instead of
        // being built anew.
        Assert.Same(cell.CubeCoord, cell.CubeCoord);
        Assert.Same(grid, cell.parentGrid);
    }

    [Fact]
    public void AnOccupantOnItsOriginCellIsLinkedOnBothSidesAndMovesOver()
    {
        Combatant hero = TestCombatants.Make();

        this[0, 0].SetCombatant(hero, false);
        Assert.Same(hero, this[0, 0].Combatant);
        Assert.Same(this[0, 0], side.GetCell(hero));

        // The move starts from the side this time, and the old cell must still be emptied.
        side.SetCell(hero, this[1, 1]);
        Assert.Null(this[0, 0].Combatant);
        Assert.Same(hero, this[1, 1].Combatant);

        this[0, 2].SetCombatant(hero, false);
        Assert.Null(this[1, 1].Combatant);
        Assert.Same(this[0, 2], side.GetCell(hero));
        // One entry per move, whether the cell or the side began it: the two ends update each
        // other without repeating the call.
        Assert.Equal(["SetCell 0,0", "SetCell 1,1", "SetCell 0,2"], side.Calls);
    }

    [Fact]
    public void ANewOccupantDisplacesTheOldOneFromBothSides()
    {
        Combatant first = TestCombatants.Make();
        Combatant second = TestCombatants.Make();
        this[0, 0].SetCombatant(first, false);

        // The cell holds one occupant, so the first must lose its link too; otherwise the side
        // would still place it on a cell that no longer holds it.
        this[0, 0].SetCombatant(second, false);

        Assert.Same(second, this[0, 0].Combatant);
        Assert.Null(side.GetCell(first));
        Assert.Same(this[0, 0], side.GetCell(second));

        this[0, 0].SetCombatant(null, false);
        Assert.Null(this[0, 0].Combatant);
        Assert.Null(side.GetCell(second));
    }

    [Fact]
    public void ASizeOccupantStaysOffTheCombatantsOriginCell()
    {
        Combatant large = TestCombatants.Make();
        this[0, 0].SetCombatant(large, false);
        // Drops the setup call, so the final log shows only what the size and origin changes
        // caused.
        side.Calls.Clear();

        // A large combatant covers further cells beside its origin. Passing true marks such a
        // cover, which must not move the origin the side knows.
        this[0, 1].SetCombatant(large, true);
        Assert.True(this[0, 1].IsSizeCombatant);
        Assert.Same(this[0, 0], side.GetCell(large));

        this[0, 1].RemoveCombatant(large);
        Assert.Null(this[0, 1].Combatant);
        // The flag outlasts the removal, so it says nothing about whether the cell is occupied
        // now.
        Assert.True(this[0, 1].IsSizeCombatant);
        Assert.Same(this[0, 0], side.GetCell(large));

        // The same combatant as origin occupant of a cell it covered re-registers there.
        this[0, 1].SetCombatant(large, true);
        this[0, 1].SetCombatant(large, false);
        Assert.Same(this[0, 1], side.GetCell(large));
        // Becoming origin occupant of the covered cell moves the origin, which empties the former
        // one.
        Assert.Null(this[0, 0].Combatant);
        Assert.Equal(["SetCell 0,1"], side.Calls);
    }

    [Fact]
    public void GuestsAreRecordedOnceOnBothSidesAndAnOccupantIsNoGuest()
    {
        Combatant guest = TestCombatants.Make();
        BattleGridCellComponent cell = this[1, 0];
        Assert.Null(cell.GetGuests());

        cell.AddGuest(guest);
        cell.AddGuest(guest);
        // Adding the same guest a third time, now from the side, still leaves one entry on both
        // ends.
        side.AddGuestCell(guest, cell);
        Assert.Equal([guest], cell.GetGuests());
        Assert.Equal([cell], side.GuestCells(guest));
        Assert.True(cell.IsGuest(guest) && cell.HasGuests && !cell.IsEmpty);

        // Taking the slot ends the guest role, so a combatant is not counted twice on one cell.
        cell.SetCombatant(guest, false);
        Assert.False(cell.IsGuest(guest));
        Assert.Same(guest, cell.Combatant);

        Combatant visitor = TestCombatants.Make();
        side.AddGuestCell(visitor, cell);
        Assert.True(cell.IsGuest(visitor));
        cell.RemoveGuest(visitor);
        cell.RemoveGuest(visitor);
        Assert.False(cell.HasGuests);
        Assert.Empty(side.GuestCells(visitor));
        // The second RemoveGuest finds nobody and does not call the side again.
        Assert.Equal(1, side.Calls.Count(c => c == "RemoveGuestCell 1,0"));
    }

    [Fact]
    public void MarksAreClearedByANewOccupantAndTheAIMarkIsLinkedOnBothSides()
    {
        Combatant walker = TestCombatants.Make();
        Combatant thinker = TestCombatants.Make();
        BattleGridCellComponent cell = this[0, 2];

        cell.MarkedForAI = thinker;
        // A mark for the AI alone leaves the cell empty, whereas the combatant mark set further
        // down makes it count as taken.
        Assert.True(cell.IsEmpty);
        Assert.Same(cell, side.GetCellMarkedForAI(thinker));
        side.SetCellMarkedForAI(thinker, this[1, 2]);
        Assert.Null(cell.MarkedForAI);
        Assert.Same(thinker, this[1, 2].MarkedForAI);

        cell.MarkedForCombatant = walker;
        // A thinker has one AI-marked cell at a time, so marking this one clears the mark on row
        // 1, column 2.
        cell.MarkedForAI = thinker;
        Assert.False(cell.IsEmpty);
        Assert.Null(this[1, 2].MarkedForAI);

        cell.SetCombatant(TestCombatants.Make(), false);
        Assert.Null(cell.MarkedForCombatant);
        Assert.Null(cell.MarkedForAI);
        Assert.Null(side.GetCellMarkedForAI(thinker));
    }

    [Fact]
    public void RemovingACombatantTakesItOutOfEveryRoleOnTheCell()
    {
        Combatant hero = TestCombatants.Make();
        Combatant other = TestCombatants.Make();
        BattleGridCellComponent cell = this[1, 1];
        cell.SetCombatant(hero, false);
        cell.MarkedForCombatant = hero;
        cell.AddGuest(other);

        cell.RemoveCombatant(hero);
        // Null is accepted and changes nothing; the guest is still there afterwards.
        cell.RemoveCombatant(null);
        Assert.Null(cell.Combatant);
        Assert.Null(cell.MarkedForCombatant);
        Assert.Null(side.GetCell(hero));
        Assert.True(cell.IsGuest(other));

        cell.RemoveCombatant(other);
        Assert.True(cell.IsEmpty);
        Assert.Empty(side.GuestCells(other));
    }

    [Fact]
    public void OccupantsAndGuestsAreListedOnceAndCheckedWithNoneForAnEmptySlot()
    {
        Combatant occupant = TestCombatants.Make();
        Combatant guest = TestCombatants.Make();
        Combatant later = TestCombatants.Make();
        BattleGridCellComponent cell = this[0, 0];
        List<Combatant?> asked = [];

        Assert.False(cell.CheckOccupants(c =>
        {
            asked.Add(c);
            return false;
        }));
        // With nobody on the cell the check is asked once with null, so a condition can also judge
        // an empty slot.
        Assert.Equal([null], asked);
        Assert.False(cell.CheckOccupants(null));

        cell.SetCombatant(occupant, false);
        cell.AddGuest(guest);
        cell.AddGuest(later);
        // The list already holds the guest. GetCombatants appends without duplicates, and the
        // filter drops the later guest, leaving the guest followed by the occupant.
        List<Combatant> list = [guest];
        cell.GetCombatants(list, c => c != later);
        Assert.Equal([guest, occupant], list);
        Assert.True(cell.CheckOccupants(c => c == later));
    }

    [Fact]
    public void SwappingMovesOccupantsBetweenUnblockedCellsOnBothSides()
    {
        Combatant left = TestCombatants.At(new GameObject("Left"));
        Combatant right = TestCombatants.At(new GameObject("Right"));
        this[0, 0].SetCombatant(left, false);
        this[0, 2].SetCombatant(right, false);

        // Passing true also moves the game objects: the one from column 0 ends at x = 2, the other
        // at x = 0.
        this[0, 0].SwapCombatants(this[0, 2], true);
        Assert.Same(right, this[0, 0].Combatant);
        Assert.Same(left, this[0, 2].Combatant);
        Assert.Same(this[0, 0], side.GetCell(right));
        Assert.Same(this[0, 2], side.GetCell(left));
        Assert.Equal(new Vector3(2, 0, 0), left.GameObject!.transform.position);
        Assert.Equal(new Vector3(0, 0, 0), right.GameObject!.transform.position);

        // Swapping with an empty cell is a plain move.
        this[0, 0].SwapCombatants(this[1, 1], false);
        Assert.Null(this[0, 0].Combatant);
        Assert.Same(right, this[1, 1].Combatant);
        Assert.Same(this[1, 1], side.GetCell(right));

        // A blocked cell refuses the swap as source and as target, and a missing partner is
        // ignored, so the left combatant stays where it was.
        Block(this[0, 0]);
        this[0, 0].SwapCombatants(this[0, 2], false);
        this[0, 2].SwapCombatants(this[0, 0], false);
        this[0, 2].SwapCombatants(null, false);
        Assert.Same(left, this[0, 2].Combatant);
    }

    [Fact]
    public void WithoutACombatantSideTheCellKeepsItsOwnBookkeeping()
    {
        // Removes the registered side, so the cell has to work without a partner to inform.
        Use<ICombatantGridSide>(null);
        Combatant hero = TestCombatants.Make();
        Combatant other = TestCombatants.Make();

        this[0, 0].SetCombatant(hero, false);
        this[0, 0].AddGuest(other);
        this[0, 0].MarkedForAI = other;
        // Called on the empty cell, the swap pulls the occupant over; the guest and the AI mark
        // belong to the cell and stay behind.
        this[0, 1].SwapCombatants(this[0, 0], false);

        Assert.Same(hero, this[0, 1].Combatant);
        Assert.Null(this[0, 0].Combatant);
        Assert.True(this[0, 0].IsGuest(other));
        Assert.Same(other, this[0, 0].MarkedForAI);
        Assert.Empty(side.Calls);
    }
}
