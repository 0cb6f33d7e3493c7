/*
 * Compares grid queries between two combatants, each covering a block of cells, with known
 * answers, and drives a turn that ends as soon as it begins. Both tests warm the scenario up
 * before opening an allocation window.
 */
using Benchmarks.Grid;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace Benchmarks.Tests.Scenarios;

public sealed class CombatantGridScenarioTests : HeadlessFixture
{
    /// <summary>
    /// Each row gives the cells one combatant covers and the lowest distance expected between the
    /// two blocks.
    /// </summary>
    [Theory]
    [InlineData(BattleGridType.Square, true, 9, 13)]
    [InlineData(BattleGridType.Hexagonal, false, 7, 18)]
    public void TheGridQueriesAnswerAsTheCellBlocksDoAndAllocateNothing(BattleGridType type, bool diagonal, int cells, int lowest)
    {
        var scenario = new CombatantGridScenario(type, diagonal);
        scenario.LowestDistance();
        scenario.InRange(2, 12);

        long allocated = ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                scenario.LowestDistance();
                scenario.InRange(2, 12);
            }
        });

        Assert.Equal(0, allocated);
        Assert.Equal((cells, cells), (scenario.User.Grid.CellCount, scenario.Target.Grid.CellCount));
        Assert.Equal(lowest, scenario.LowestDistance());
        Assert.True(scenario.InRange(0, lowest));
        // Together with the line above this pins the upper bound as inclusive: for the square grid
        // 0 to 13 is in range and 0 to 12 is not.
        Assert.False(scenario.InRange(0, lowest - 1));
    }

    [Fact]
    public void ATurnBeginsAndEndsAtOnceInTheScenariosBattleWithoutAllocating()
    {
        var scenario = new CombatantGridScenario(BattleGridType.Square, true);

        Assert.Equal(2, scenario.TurnStartAndEnd());
        // Starts at 1 for the call just made and grows inside the window, so the checks hold
        // however often the window runs its action.
        int ended = 0, turns = 1;
        long allocated = ThreadAllocation.Window(() =>
        {
            ended = scenario.TurnStartAndEnd();
            turns++;
        });

        // Each call adds two to the returned total: after three turns, ended is 6 and Battle.Turn
        // is 3.
        Assert.Equal((2 * turns, 0L), (ended, allocated));
        Assert.Equal((turns, CombatantTurnState.AfterTurn, 4f), (scenario.User.Battle.Turn, scenario.User.Battle.TurnState, scenario.User.Battle.GridMoveRange));
    }
}
