/*
 * Checks that an unchanged battle HUD of 30 combatants allocates nothing when its turn order,
 * timebars and tooltip are updated.
 */
using Benchmarks.HUDs;

namespace Benchmarks.Tests.Scenarios;

public sealed class BattleHUDScenarioTests : HeadlessFixture
{
    public BattleHUDScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void TheSteadyTurnOrderTheTimebarTickAndTheTooltipCheckAllocateNothing()
    {
        using var scenario = new BattleHUDScenario(30);
        // These first calls also warm the scenario up, so they must come before the measurement.
        Assert.Equal(30, scenario.UpdateTurnOrder());
        Assert.Equal(30, scenario.Tick());
        Assert.True(scenario.CheckTooltip());
        Assert.Equal(0, ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                scenario.UpdateTurnOrder();
                scenario.Tick();
                scenario.CheckTooltip();
            }
        }));
    }
}
