/*
 * Measures the average, nearest and farthest grid distance from a user to a list of combatants,
 * with and without the extra cells of a large combatant. Each test sets up the grid, puts
 * combatants on cells and passes the list to DistanceHelper.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Tests.Combatants.Recording;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Combatants;

// On the 7 × 7 square grid (no diagonal steps): Aria at 0,0; Guard's origin at 3,3, its size cells 2,3 3,2 3,4 4,3
// (5 to 7 steps away, 6 on average); Imp at 0,4; Bat on no cell.
public sealed class GridDistanceHelperTests : BattleFixture
{
    /// <summary>
    /// Guard counts as 6 steps and Imp as 4, which averages 5, and Imp is the nearest either way.
    /// Only the farthest distance changes: 6 to Guard's origin, 7 to its outermost cell. With
    /// nothing to measure, average and farthest are 0 and the nearest is int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("grid", true, 5f, 4, 6f)]
    [InlineData("grid", false, 5f, 4, 7f)]
    [InlineData("no grid", false, 0f, int.MaxValue, 0f)]
    [InlineData("user off its cell", false, 0f, int.MaxValue, 0f)]
    [InlineData("entries off their cells", true, 0f, int.MaxValue, 0f)]
    [InlineData("no list", false, 0f, int.MaxValue, 0f)]
    public void TheGridFormsCountTheEntriesOnCellsAndMeasureSizeCellsUnlessIgnored(string situation, bool ignoreSizeCells, float average, int nearest, float farthest)
    {
        UseGrid();
        TurnCombatant aria = Player();
        TurnCombatant guard = Other("Guard", 2);
        TurnCombatant imp = Other();
        TurnCombatant bat = Other("Bat");
        aria.Grid.Cell = Cell(0, 0);
        guard.Grid.Cell = Cell(3, 3);
        imp.Grid.Cell = Cell(0, 4);
        // The null entry and Bat must not enter the average: 10 steps are divided by 2, not by 4.
        List<Combatant?>? list = [guard, null, bat, imp];
        switch (situation)
        {
            case "no grid":
                Battle.Grid = null;
                break;
            case "user off its cell":
                aria.Grid.Cell = null;
                break;
            case "entries off their cells":
                list = [null, bat];
                break;
            case "no list":
                list = null;
                break;
        }

        Assert.Equal(average, DistanceHelper.GetAverageGrid(aria, list, false, ignoreSizeCells));
        Assert.Equal(nearest, DistanceHelper.GetNearestGrid(aria, list, false, ignoreSizeCells));
        Assert.Equal(farthest, DistanceHelper.GetFarthestGrid(aria, list, false, ignoreSizeCells));
    }

    [Fact]
    public void AnEntryThatNeverHadAGridPartCountsAsOffTheGridAndGetsNone()
    {
        UseGrid();
        TurnCombatant aria = Player();
        aria.Grid.Cell = Cell(0, 0);
        // Its Grid is left untouched before the measuring, so HasGrid shows afterwards whether the
        // helper created a grid part.
        TurnCombatant fresh = Other();

        Assert.Equal(int.MaxValue, DistanceHelper.GetNearestGrid(aria, [fresh], false, false));
        Assert.False(fresh.HasGrid);
    }
}
