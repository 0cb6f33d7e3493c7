/*
 * Steps a variable condition against a changing limit and checks its results, its notifications
 * and its allocations.
 */
using Benchmarks.Game;

namespace Benchmarks.Tests.Scenarios;

public sealed class VariableScenarioTests : HeadlessFixture
{
    public VariableScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void TheBenchmarkConditionFollowsTheChangedLimitAndAllocatesNothingOnceWarm()
    {
        var scenario = new VariableScenario();
        for (int i = 0; i < 10; i++)
        {
            scenario.Step(i);
        }

        // The window may run its action more than once, so holding starts anew in each round while
        // rounds counts them: two rounds make 10 + 2000 notifications.
        int holding = 0, rounds = 0;
        long allocated = ThreadAllocation.Window(() =>
        {
            holding = 0;
            for (int i = 0; i < 1000; i++)
            {
                holding += scenario.Step(i) ? 1 : 0;
            }
            rounds++;
        });

        Assert.Equal(0, allocated);
        Assert.Equal(500, holding);
        Assert.Equal(10 + 1000 * rounds, scenario.Notified);
    }
}
