/*
 * Checks that taking and giving back seven holds allocates nothing and leaves the shared Halvex
 * state neutral.
 */
using Benchmarks.Controls;

namespace Benchmarks.Tests.Scenarios;

public sealed class HoldScenarioTests : HeadlessFixture
{
    [Fact]
    public void TakingAndGivingBackEveryKindOfHoldAllocatesNothingAndLeavesNothingHeld()
    {
        var scenario = new HoldScenario();

        long bytes = SteadyAllocation.Bytes(() => scenario.TakeAndRelease());

        Assert.Equal(0, bytes);
        Assert.Equal(7, scenario.TakeAndRelease());
        // A hold not given back would show here as a remaining block, pause, freeze, changed time
        // scale or pause notification.
        Assert.Equal((0, false, false, 1f, 0), (HalvexFramework.Halvex.Control.PlayerBlocks, HalvexFramework.Halvex.Game.Paused,
            HalvexFramework.Halvex.Game.Frozen, HalvexFramework.Halvex.Game.TimeScale, HalvexFramework.Halvex.GUI.PauseNotificationsCount));
    }
}
