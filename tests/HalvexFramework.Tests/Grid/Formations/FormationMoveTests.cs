/*
 * Tests how move ranges, path cells and AI grid moves take a running formation into account, on
 * the small test grid of the base fixture. Each test places members and an outsider on cells,
 * gives them a move range, starts a formation with Start and only then asks the path finder or the
 * move settings. The order matters, because both read the places of the formation that is running
 * at that moment. Cells are written as row, then column, and the outsider belongs to another
 * group, so it is never treated as a member.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Tests.Grid.Formations;

public sealed class FormationMoveTests : FormationFixture
{
    /// <summary>
    /// The order of the list matters: SetRealIDs runs after it is filled, and the mud cases below
    /// pick the second entry by its index, 1.
    /// </summary>
    public FormationMoveTests()
    {
        Halvex.BattleGridCellTypes!.data = [new BattleGridCellType("Ground"), new BattleGridCellType("Mud")];
        Halvex.BattleGridCellTypes.SetRealIDs();
    }

    /// <summary>
    /// Sets the largest and the current move range together, so that a test gets the same reach
    /// whichever of the two a query uses.
    /// </summary>
    private static void Range(Combatant combatant, float range)
    {
        combatant.Battle.GridMoveRangeMax = range;
        combatant.Battle.GridMoveRange = range;
        combatant.Battle.ActionBar = 1;
    }

    [Fact]
    public void FormationMembersArePassedOnlyWithTheOption()
    {
        // Row 1 is the only way east: the member B stands in it, and an outsider further on.
        foreach ((int row, int column) in new[] { (0, 1), (2, 1), (3, 1), (0, 3), (2, 3), (3, 3) })
        {
            // With rows 0, 2 and 3 closed at columns 1 and 3, a path east has to cross (1,1),
            // where B stands, and then (1,3), where the outsider stands.
            TestGrid.Block(Cell(row, column));
        }
        FormationMember leader = Member("L", 1, 0);
        Member("B", 1, 1);
        var outsider = new FormationMember(new Group(1), "O", Log);
        outsider.Grid.Cell = Cell(1, 3);
        Range(leader, 9);
        Start(leader, Of(Place(0, 1)));

        var finder = new GridPathFinder();
        finder.CreateMoveRange(leader, MoveRangeType.Current, null, null);
        // Without the option B stops the leader at (1,1), so even the empty cell right behind it
        // is out of range.
        Assert.DoesNotContain(Cell(1, 2), finder.availableTargets!);

        // With the option the leader passes B and gets to (1,2). The outsider at (1,3) still
        // blocks, so (1,4) stays out although a range of 9 would cover it.
        finder = new GridPathFinder { IgnoreFormationCombatants = true };
        finder.CreateMoveRange(leader, MoveRangeType.Current, null, null);
        Assert.Contains(Cell(1, 2), finder.availableTargets!);
        Assert.DoesNotContain(Cell(1, 4), finder.availableTargets!);
        // The static query takes the same choice as an argument: the two calls differ only in the
        // fourth one, and it alone decides whether B can be passed.
        Assert.True(GridPathFinder.CanReach(leader, Cell(1, 2), false, true, MoveRangeType.Current, null, null));
        Assert.False(GridPathFinder.CanReach(leader, Cell(1, 2), false, false, MoveRangeType.Current, null, null));
    }

    // The leader walks east along row 1 toward column 5; its one place is the cell above it. Where it stops: the
    // place must be open, free of the combatants the rule counts, of the leader's cell type, or reachable for B.
    [Theory]
    [InlineData("", ConsiderFormationCombatants.None, "1,5")]
    [InlineData("blocked 0,5", ConsiderFormationCombatants.None, "1,4")]
    [InlineData("outsider 0,5", ConsiderFormationCombatants.None, "1,5")]
    [InlineData("outsider 0,5", ConsiderFormationCombatants.All, "1,4")]
    [InlineData("outsider 0,5", ConsiderFormationCombatants.IgnoreFormation, "1,4")]
    [InlineData("member 0,5", ConsiderFormationCombatants.All, "1,4")]
    [InlineData("member 0,5", ConsiderFormationCombatants.IgnoreFormation, "1,5")]
    [InlineData("mud 0,5", ConsiderFormationCombatants.None, "1,5")]
    [InlineData("mud 0,5 same type", ConsiderFormationCombatants.None, "1,4")]
    [InlineData("reach 3", ConsiderFormationCombatants.None, "1,2")]
    public void TheLastReachableCellIsWhereTheFormationFits(string around, ConsiderFormationCombatants rule, string stop)
    {
        FormationMember leader = Member("L", 1, 0);
        // B stands on the last place, or below the route; within 3 it reaches only the place above column 2.
        FormationMember member = around.StartsWith("member", StringComparison.Ordinal) ? Member("B", 0, 5) : Member("B", 3, 2);
        Range(leader, 9);
        // From (3,2) a range of 3 takes B up to (0,2), but (0,3) is 4 steps away. The leader
        // therefore stops at column 2.
        Range(member, around == "reach 3" ? 3 : 9);
        switch (around.Split(' ')[0])
        {
            case "blocked":
                TestGrid.Block(Cell(0, 5));
                break;
            case "outsider":
                new FormationMember(new Group(1), "O", Log).Grid.Cell = Cell(0, 5);
                break;
            case "mud":
                Cell(0, 5).cellTypeID = 1;
                Cell(0, 5).ClearSettings();
                break;
        }
        BattleGridFormation formation = Of(Place(-1, 0));
        // Outside local space the offset does not turn with the leader, so the place stays one row
        // above it: (0,5) when the leader is at (1,5).
        formation.leader.isLocalSpace = false;
        Start(leader, formation);
        var finder = new GridPathFinder { IgnoreFormationCombatants = true };
        finder.SetConsiderGridFormation(true, rule, around == "reach 3", around.EndsWith("same type", StringComparison.Ordinal));
        finder.CreateMoveRange(leader, MoveRangeType.All, null, null);
        bool canReach = false;

        // The path to (1,5) is asked for, and the answer is its last cell where the formation
        // fits. With (0,5) blocked, that is (1,4), whose place (0,4) is open.
        BattleGridCellComponent? cell = finder.GetLastReachablePathCell(Cell(1, 5), false, ref canReach, null, null, null, null);

        Assert.Equal(stop, cell == null ? "none" : cell.row + "," + cell.column);
    }

    [Fact]
    public void AFormationMoveGoesToThePlaceOrTheNearestFreeCellWhenItIsTaken()
    {
        FormationMember leader = Member("L", 1, 0);
        FormationMember member = Member("B", 3, 3);
        Range(member, 9);
        // The place lies three columns east of the leader at (1,0), so B has to go from (3,3) to
        // (1,3).
        Start(leader, Of(Place(0, 3)));
        var settings = new GridMoveSettings { moveType = AIGridMove.GridFormation };

        Assert.True(settings.GetMoveAction(member, null, null, null, out GridMoveAction? action, null));
        Assert.Equal(Cell(1, 3), action!.GridPath!.TargetCell);

        // Taken: the nearest free cell toward the member.
        new FormationMember(new Group(1), "O", Log).Grid.Cell = Cell(1, 3);
        Assert.True(settings.GetMoveAction(member, null, null, null, out action, null));
        Assert.Equal(Cell(2, 3), action!.GridPath!.TargetCell);
        // Without the nearest cell as a way out, a taken place gives no move. The check accepts
        // either a false result or a null action.
        settings.formationToNearest = false;
        Assert.False(settings.GetMoveAction(member, null, null, null, out action, null) && action != null);

        // On its place, or outside a formation, there is nowhere to go.
        member.Grid.Cell = Cell(1, 3);
        // The leader holds no place in its own formation, so it has no move either.
        Assert.False(settings.GetMoveAction(leader, null, null, null, out _, null));
        Formation.EndFormation(-1);
        Assert.False(settings.GetMoveAction(member, null, null, null, out _, null));
    }
}
