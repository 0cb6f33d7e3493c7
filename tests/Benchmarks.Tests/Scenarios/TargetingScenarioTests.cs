/*
 * Covers the two range questions behind targeting: which combatants a hero can reach, and which
 * grid cells lie around a user that covers several cells. Each test takes a first result, measures
 * repeated calls for allocations, and then checks that the result still stands.
 */
using Benchmarks.Grid;
using Benchmarks.Targeting;
using HalvexFramework.Grid;

namespace Benchmarks.Tests.Scenarios;

public sealed class TargetingScenarioTests : HeadlessFixture
{
    [Fact]
    public void TheHeroReachesTheEnemiesWithinTwelveAndASlotTickAllocatesNothing()
    {
        var scenario = new TargetingScenario(SampleProject.Load(), 30);

        // Enemies of the hero's group: the second and fourth groups of six; within 12 of the first place.
        int reached = scenario.PossibleTargets(false);
        Assert.InRange(reached, 1, 12);
        // The flag must not change how many targets are found.
        Assert.Equal(reached, scenario.PossibleTargets(true));
        Assert.True(scenario.AffectRange() > 1);
        // Kept from before the measured ticks, so the last assertion can show that a hundred more
        // ticks leave the same combatant chosen.
        HalvexFramework.Combatants.Combatant? kept = scenario.SlotTick();

        long allocated = SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                scenario.SlotTick();
            }
        });
        Assert.Equal(0, allocated);
        Assert.NotNull(kept);
        Assert.Same(kept, scenario.SlotTick());
    }

    [Fact]
    public void TheCellsAroundAFiveCellCombatantComeWithoutAllocatingOnceWarm()
    {
        var scenario = new CombatantGridScenario(BattleGridType.Square, false);
        var range = new GridRangeSetting { gridShapeType = GridShapeType.Range, gridRange = 10 };
        List<BattleGridCellComponent> cells = [];
        // This first call grows the list and gives the count to compare with; the loop clears and
        // refills the same list, so its capacity is reused.
        range.GetCells(scenario.User, scenario.User, -1, ref cells, null);
        int count = cells.Count;

        long allocated = SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                cells.Clear();
                range.GetCells(scenario.User, scenario.User, -1, ref cells, null);
            }
        });
        Assert.Equal(0, allocated);
        Assert.Equal(5, scenario.User.Grid.CellCount);
        Assert.Equal(count, cells.Count);
        // The user covers five cells whose surroundings overlap, and still no cell may be listed
        // twice.
        Assert.Equal(cells.Count, cells.Distinct().Count());
    }
}
