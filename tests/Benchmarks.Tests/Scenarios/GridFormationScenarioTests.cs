using Benchmarks.Grid;
using HalvexFramework.Grid;

namespace Benchmarks.Tests.Scenarios;

public sealed class GridFormationScenarioTests : HeadlessFixture
{
    [Fact]
    public void TheRouteCheckTestsReachAtEveryCellAndStopsOnTheSecond()
    {
        var scenario = new GridFormationScenario();
        GroupGridFormation formation = scenario.RouteLeader.Group.GridFormation;

        // Every member took the place it stood on, and only reach keeps the formation from the route's end.
        Assert.All(formation.Positions, place => Assert.True(place.OnPosition));
        Assert.True(formation.CheckFormationPossible(scenario.RouteGoal, ConsiderFormationCombatants.All, 0, false, false, false, null, null));
        Assert.False(formation.CheckFormationPossible(scenario.RouteGoal, ConsiderFormationCombatants.None, 0, true, false, false, null, null));

        BattleGridCellComponent? stop = scenario.CheckAlongRoute();

        // The route's first cell would put a place on the leader's own cell.
        Assert.Equal((35, 3), (stop!.row, stop.column));
        Assert.Same(stop, scenario.CheckAlongRoute());
    }

    [Fact]
    public void WithTheCheckALeaderStopsOnlyWhereItsFormationFits()
    {
        var scenario = new GridFormationScenario();
        List<BattleGridCellComponent?> plain = [];
        List<BattleGridCellComponent?> checkedStops = [];

        Assert.Equal(10, scenario.AIMoves(false, plain));
        Assert.Equal(7, scenario.AIMoves(true, checkedStops));

        for (int i = 0; i < 10; i++)
        {
            bool fits = scenario.Leaders[i].Group.GridFormation
                .CheckFormationPossible(plain[i], ConsiderFormationCombatants.None, 0, true, false, false, null, null);
            // Where the plain move's end fits, the checked move ends there too; elsewhere no cell of the route fits.
            Assert.Equal(fits ? plain[i] : null, checkedStops[i]);
            Assert.Equal(i < 7, fits);
        }
        // Dropped moves leave the same choices for the next run.
        Assert.Equal(7, scenario.AIMovesWithFormationCheck());
        Assert.Equal(10, scenario.AIMovesWithoutCheck());
    }
}
