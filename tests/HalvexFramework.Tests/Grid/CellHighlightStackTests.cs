/*
 * Tests the stack of highlight types that a cell keeps and the one type it shows from it.
 * Highlight and StopHighlight change the stack, while selection priority and hiding decide which
 * entry is on top or visible. The looks write to Log, so the tests can check the order of
 * highlights and stops as well as the end state. Each case runs on a new instance, and the
 * constructor starts the battle before it sets up the grid.
 */
using HalvexFramework.Grid;
using HalvexFramework.Tests.Combatants;

namespace HalvexFramework.Tests.Grid;

// Every type has a look that logs what the cell shows and stops; steps: "+T" highlights, "-T" stops,
// "hide"/"show" set the grid's HighlightsHidden, "clear" stops all.
public sealed class CellHighlightStackTests : BattleFixture
{
    public CellHighlightStackTests()
    {
        Start(BattleGridType.Square, false);
        UseGrid(3);
    }

    /// <summary>
    /// The stack is written from bottom to top. A type that is already on top is not added again,
    /// but one lying deeper is, so MoveRange can occur twice. With priority on, later ranges slide
    /// in below the selecting or marked types yet above earlier ranges: UseRange, then MoveRange,
    /// then MarkedCell. A null log means that the case checks the end state alone.
    /// </summary>
    [Theory]
    [InlineData("+MoveRange +MoveRange", "MoveRange", "MoveRange", "highlight MoveRange")]
    [InlineData("+MoveRange +UseRange +MoveRange", "MoveRange UseRange MoveRange", "MoveRange", null)]
    // A combatant's cell goes under what the cell shows, which is unshown and shown again; its turn end goes on top.
    [InlineData("+MoveRange +CellPlayer", "CellPlayer MoveRange", "MoveRange", "highlight MoveRange|stop MoveRange|highlight MoveRange")]
    [InlineData("+MoveRange +CellPlayerTurnEnded", "MoveRange CellPlayerTurnEnded", "CellPlayerTurnEnded", null)]
    [InlineData("+CellPlayer", "CellPlayer", "CellPlayer", null)]
    // Removing a type that does not show takes it away without a flicker of the shown one.
    [InlineData("+MoveRange +UseRange -MoveRange", "UseRange", "UseRange", "highlight MoveRange|stop MoveRange|highlight UseRange")]
    [InlineData("+MoveRange +UseRange -UseRange", "MoveRange", "MoveRange", null)]
    [InlineData("+SelectingEnemy +MoveRange", "SelectingEnemy MoveRange", "MoveRange", null)]
    [InlineData("priority +SelectingEnemy +MoveRange", "MoveRange SelectingEnemy", "SelectingEnemy", null)]
    [InlineData("priority +SelectingEnemy +MoveRange -SelectingEnemy", "MoveRange", "MoveRange", null)]
    [InlineData("priority +MarkedCell +UseRange +MoveRange", "UseRange MoveRange MarkedCell", "MarkedCell", null)]
    [InlineData("+MoveRange +UseRange clear", "", "None", null)]
    [InlineData("clear", "", "None", null)]
    // Hidden over the GUI: the topmost type that does not hide shows; with all hidden none does, until they show again.
    [InlineData("hidesMove +UseRange +MoveRange hide", "UseRange MoveRange", "UseRange", null)]
    [InlineData("hidesMove hidesUse +UseRange +MoveRange hide", "UseRange MoveRange", "None", null)]
    [InlineData("hidesMove hidesUse +UseRange +MoveRange hide show", "UseRange MoveRange", "MoveRange", null)]
    [InlineData("hidesMove hide +UseRange +MoveRange", "UseRange MoveRange", "UseRange", null)]
    [InlineData("hidesCells +CellPlayer +CellPlayerTurnEnded hide", "CellPlayer CellPlayerTurnEnded", "CellPlayerTurnEnded", null)]
    public void TheCellShowsTheLastVisibleTypeOfItsStack(string steps, string stack, string shown, string? log)
    {
        // The cases change this settings object while they run, so a word such as priority affects
        // the steps after it.
        BattleGridHighlightSettings settings = Halvex.Battle.Settings!.gridHighlights;
        BattleGridCellComponent cell = Cell(1, 1);
        foreach (string step in steps.Split(' '))
        {
            switch (step)
            {
                case "priority": settings.selectingPriority = true; break;
                case "hidesMove": settings.uiHidesMoveCommand = true; break;
                case "hidesUse": settings.uiHidesUseRange = true; break;
                case "hidesCells": settings.uiHidesCombatantCells = true; break;
                case "hide": GridComponent!.HighlightsHidden = true; break;
                case "show": GridComponent!.HighlightsHidden = false; break;
                case "clear": cell.StopAllHighlights(); break;
                default:
                    // The rest of the step must be the exact name of a highlight type; a misspelt
                    // one throws and fails the case.
                    GridHighlightType type = Enum.Parse<GridHighlightType>(step[1..]);
                    if (step[0] == '+')
                    {
                        BattleGridHelper.Highlight(cell, type);
                    }
                    else
                    {
                        BattleGridHelper.StopHighlight(cell, type);
                    }
                    break;
            }
        }

        // A cell that was never highlighted may have no stack at all, which counts as empty here,
        // as in the case with clear alone.
        Assert.Equal(stack, string.Join(' ', cell.HighlightStack ?? []));
        Assert.Equal(shown, cell.CurrentHighlight.ToString());
        if (log != null)
        {
            // The cell's position is cut from each line, so "stop 1,1 MoveRange" compares as "stop
            // MoveRange". Comparing the whole list also catches extra calls, such as a flicker.
            Assert.Equal(log.Split('|'), Log.Select(line => line.Replace("1,1 ", string.Empty, StringComparison.Ordinal)));
        }
    }

    /// <summary>
    /// Hiding touches what is shown and leaves the stack alone, so MoveRange stays on it and can
    /// show again later.
    /// </summary>
    [Fact]
    public void HidingTwiceRunsTheCellsOnceAndADisabledTypeNeverReachesTheStack()
    {
        BattleGridHighlightSettings settings = Halvex.Battle.Settings!.gridHighlights;
        settings.uiHidesMoveCommand = true;
        // A type switched off in the settings is refused when it is added, so UseRange cannot
        // cover MoveRange.
        settings.useRangeHighlight.enable = false;
        BattleGridCellComponent cell = Cell(1, 1);
        BattleGridHelper.Highlight(cell, GridHighlightType.MoveRange);
        BattleGridHelper.Highlight(cell, GridHighlightType.UseRange);
        // Drops the lines written while highlighting, so that the log holds just what hiding
        // causes.
        Log.Clear();

        GridComponent!.HighlightsHidden = true;
        // Setting the same value again must do nothing; a second pass over the cells could add
        // another stop to the log.
        GridComponent.HighlightsHidden = true;

        Assert.Equal(["stop 1,1 MoveRange"], Log);
        Assert.Equal([GridHighlightType.MoveRange], cell.HighlightStack);
    }
}
