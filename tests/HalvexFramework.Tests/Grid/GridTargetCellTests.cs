/*
 * Checks aiming an ability at grid cells, from opening the aim to accepting a cell, through the
 * battle's shared cell selection settings. The constructor starts a battle with three abilities,
 * places the combatants and keeps the settings in aim; the small range helpers build the
 * abilities' ranges. Open then starts the aim for Aria with a callback that writes the answer to
 * told. The tests select, accept or point at cells and read back ranges, targets, highlights,
 * facing and cursors, which depend on the positions set up before.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Grid;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.Abilities;
using HalvexFramework.Tests.Combatants;
using HalvexFramework.Tests.Combatants.Recording;

namespace HalvexFramework.Tests.Grid;

// A 5 × 5 grid: Aria on (4,2), facing row 0; Guard (a cross of five cells) on (2,2); Imp on (4,0). Quake targets
// nothing, reaches cells within 2 of Aria and affects the cells next to the aimed one; Beam reaches the two cells
// ahead of her, turning with her.
public sealed class GridTargetCellTests : BattleFixture
{
    /// <summary>
    /// Position in the ability list built by the constructor: Quake is 0, Nowhere 1 and Beam 2, so
    /// reordering that list changes what the shortcuts open.
    /// </summary>
    private const int Quake = 0;

    private readonly TurnCombatant aria;
    private readonly TurnCombatant guard;
    private readonly GridTargetCellSelectionSettings aim;
    private readonly List<string> told = [];

    public GridTargetCellTests()
    {
        Start(BattleGridType.Square, false, more: [CombatantProject.List("abilities",
            AbilityProject.Active("Quake", 1, _ => new ActiveAbility
            {
                targetSettings = { targetType = TargetType.All, targetRange = TargetRange.None, useRange = Cells(2), affectRange = Affect(1) },
            }),
            AbilityProject.Active("Nowhere", 1, _ => new ActiveAbility
            {
                targetSettings = { targetType = TargetType.All, targetRange = TargetRange.None, useRange = Cells(0) },
            }),
            AbilityProject.Active("Beam", 1, _ => new ActiveAbility
            {
                targetSettings = { targetType = TargetType.All, targetRange = TargetRange.None, useRange = Ahead() },
            }))]);
        UseGrid(5);
        Halvex.Battle!.Grid = GridComponent;
        aria = Player();
        guard = Other("Guard", 2);
        aria.Grid.Cell = Cell(4, 2);
        // The turning test reads her facing from this transform, whose starting angle of 0 looks
        // towards row 0.
        aria.GameObject = new Engine.Objects.GameObject("Aria");
        aria.GameObject.transform.position = Cell(4, 2).transform.position;
        guard.Grid.Cell = Cell(2, 2);
        Other().Grid.Cell = Cell(4, 0);
        aim = Halvex.BattleSystem!.gridSettings.targetCellSelection;
    }

    private static TargetUseRangeSettings Cells(int range) => new()
    {
        ownUseRange = true,
        range = new UseRangeSettings { rangeDefault = GridRange(range) },
    };

    private static TargetAffectRangeSettings Affect(int range) => new()
    {
        type = AffectRangeType.Calculation,
        range = new UseRangeSettings { rangeDefault = GridRange(range) },
    };

    private static TargetUseRangeSettings Ahead()
    {
        var mask = new GridShapeMask(2);
        foreach (GridShapeCell cell in mask.cell)
        {
            // Offsets are rows and columns from the user: from (4,2) the mask picks (3,2) and
            // (2,2), and after a quarter turn to the right (4,3) and (4,4).
            cell.selected = cell.coord == CubeCoord.FromOffset(-1, 0) || cell.coord == CubeCoord.FromOffset(-2, 0);
        }
        var shape = new GridRangeSetting { gridShapeType = GridShapeType.Mask, gridShapeMask = mask, shapeLocalSpace = true, inUserSpace = true };
        return new TargetUseRangeSettings
        {
            ownUseRange = true,
            range = new UseRangeSettings { rangeDefault = new UseRange { type = BattleRangeType.Custom, custom = new BattleRangeSetting { gridSettings = shape } } },
        };
    }

    private static UseRange GridRange(int range) => new()
    {
        type = BattleRangeType.Custom,
        custom = new BattleRangeSetting { gridSettings = new GridRangeSetting { gridShapeType = GridShapeType.Range, gridRange = range, addOriginCell = range > 0 } },
    };

    /// <summary>
    /// Returns whether the aim started; the callback's answer arrives later in told, as "told True"
    /// after an accepted cell.
    /// </summary>
    private bool Open(IShortcut shortcut) => aim.Start(aria, shortcut, accepted => told.Add("told " + accepted), false);

    [Fact]
    public void ACellOfALargeCombatantAimsAroundItAndListsItOnceAndAnEmptyCellInRangeIsAccepted()
    {
        Assert.True(Open(new AbilityShortcut(Quake, 1, AbilityActionType.Ability)));
        Assert.Same(Cell(4, 2), Halvex.BattleSystem!.gridSettings.SelectedCell);
        Assert.Contains(Cell(2, 2), aim.UseRangeCells);
        // (0,2) is four rows from Aria, beyond Quake's 2.
        Assert.DoesNotContain(Cell(0, 2), aim.UseRangeCells);

        // (3,2) is one of the Guard's cells: the affect range lies around all of them.
        aim.SelectCell(Cell(3, 2), true);
        // The Guard's arm at (1,2) borders (0,2); the aimed cell (3,2) alone is three rows off and
        // would not reach it with a range of 1.
        Assert.Contains(Cell(0, 2), aim.AffectRangeCells);
        // Several of the Guard's cells lie in the affect range, yet the combatant must come up
        // once.
        Assert.Single(aim.AvailableTargets, c => c == guard);

        // Out of range: only selected; an empty cell in range is taken, whoever it reaches.
        aim.AcceptCell(Cell(0, 0));
        Assert.Equal((Cell(0, 0), 0, 0), (Halvex.BattleSystem.gridSettings.SelectedCell, aim.AffectRangeCells.Count, told.Count));
        // (3,3) is one row and one column from Aria, so within 2. Accepting it ends the aim, which
        // clears the use range.
        aim.AcceptCell(Cell(3, 3));
        Assert.Equal(["told True"], told);
        Assert.Empty(aim.UseRangeCells);
    }

    [Fact]
    public void WithoutAnythingInRangeOrOtherContentTheAimDoesNotStartUnlessCancelCanEndIt()
    {
        // No cell lies in Nowhere's range: without cancel only the battle menu could end the aim.
        var unknown = new AbilityShortcut(1, 1, AbilityActionType.Ability);
        Assert.False(Open(unknown));
        Assert.False(Open(new GridMoveShortcut(new GridMoveSettings())));
        // Both refused starts must leave no selection behind.
        Assert.Equal(GridSelectionType.None, Halvex.BattleSystem!.gridSettings.SelectionType);

        aim.allowCancel = true;
        Assert.True(Open(unknown));
        Assert.Empty(aim.UseRangeCells);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TurningToEachCellBuildsTheUseRangeAnewForTheNewFacingAndWithoutItTheRangeStays(bool rotateToCell)
    {
        aim.rotateToCell = rotateToCell;
        Assert.True(Open(new AbilityShortcut(2, 1, AbilityActionType.Ability)));
        // Sorting the slot names makes the comparison independent of the order in which the range
        // was collected.
        Assert.Equal(["2,2", "3,2"], TestGrid.Slots(aim.UseRangeCells).Order());

        aim.SelectCell(Cell(4, 4), false);

        string[] range = rotateToCell ? ["4,3", "4,4"] : ["2,2", "3,2"];
        Assert.Equal(rotateToCell ? 90f : 0f, aria.GameObject!.transform.eulerAngles.y, 3);
        Assert.Equal(range, TestGrid.Slots(aim.UseRangeCells).Order());
        // After the turn the range has moved onto (4,4); with the facing kept, the cell stays two
        // columns beside the beam.
        Assert.Equal(rotateToCell, aim.CheckAcceptCell(Cell(4, 4)));
        // The highlight follows the range: the cells left behind lose it.
        Assert.Equal(!rotateToCell, Cell(3, 2).HighlightStack?.Contains(GridHighlightType.UseRange) == true);
        Assert.Equal(rotateToCell, Cell(4, 3).HighlightStack?.Contains(GridHighlightType.UseRange) == true);
    }

    [Theory]
    [InlineData(3, 2, CursorType.TargetAllValid)]
    [InlineData(0, 0, CursorType.TargetAllInvalid)]
    [InlineData(-1, -1, CursorType.TargetAllNone)]
    public void ThePointedCellShowsWhetherTheAimReachesItAndNoCellTheNoneCursor(int row, int column, CursorType shown)
    {
        CursorSettings cursors = Halvex.MenuSettings!.cursorSettings;
        foreach (CursorChange change in new[] { cursors.targetAllValid, cursors.targetAllInvalid, cursors.targetAllNone })
        {
            change.texture = new Engine.Content.Texture2D(1, 1);
        }
        // A negative row stands for pointing at no cell.
        BattleGridCellComponent? cell = row < 0 ? null : Cell(row, column);
        BattleGridSettings grid = Halvex.BattleSystem!.gridSettings;
        // While no aim is open, pointing must not set a cursor.
        grid.TargetCellSelectionCursor(cell);
        Assert.Empty(cursors.Current);

        Assert.True(Open(new AbilityShortcut(Quake, 1, AbilityActionType.Ability)));
        grid.TargetCellSelectionCursor(cell);

        // From Aria's (4,2), the cell (3,2) is one step away and valid, while (0,0) is four rows
        // and two columns away and invalid.
        Assert.Equal([shown], cursors.Current);
    }
}
