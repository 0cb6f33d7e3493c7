/*
 * Checks that a battle's action queue can be ticked and asked for its next action without
 * allocating once each call has been made.
 */
using Benchmarks.BattleManager;

namespace Benchmarks.Tests.Scenarios;

public sealed class BattleQueueScenarioTests : HeadlessFixture
{
    [Fact]
    public void TheQueueTickTheNextPerformableAndTheForwardersAllocateNothing()
    {
        var scenario = new BattleQueueScenario(SampleProject.Load());
        scenario.Tick();
        scenario.NextPerformable();
        scenario.Forwarders();

        long allocated = ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                scenario.Tick();
                scenario.NextPerformable();
                scenario.Forwarders();
            }
        });

        Assert.Equal(0, allocated);
        // Read after the ticks: ten actions still wait and three are active, so the measured calls
        // worked on a filled queue.
        Assert.Equal(10, scenario.Queue.Queued.Count);
        Assert.Equal(3, scenario.Queue.Active.Count);
        Assert.True(scenario.Queue.Queued[0].moveToTarget);
    }
}
