/*
 * Reads event values from four sources, measures two of them for allocations, and compares how
 * many objects a call step and direct calls reach.
 */
using Benchmarks.Events;

namespace Benchmarks.Tests.Scenarios;

public sealed class EventValueScenarioTests : HeadlessFixture
{
    [Fact]
    public void EachSourceReadsItsValueAndConstantAndVariableReadsAllocateNothing()
    {
        var scenario = new EventValueScenario();

        Assert.Equal(3f, scenario.Read(scenario.Constant));
        Assert.Equal(12f, scenario.Read(scenario.Variable));
        Assert.Equal(190f, scenario.Read(scenario.ObjectVariables));
        Assert.Equal(12f, scenario.Read(scenario.FormulaValue));

        // Both measured sources were already read above, so their first-use work is done before
        // the window opens.
        Assert.Equal(0, ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                scenario.Read(scenario.Constant);
                scenario.Read(scenario.Variable);
            }
        }));
    }

    [Fact]
    public void TheCallStepReachesEveryObjectAsTheDirectCallsDo()
    {
        var scenario = new EventValueScenario();

        scenario.RunCall();
        Assert.Equal(EventValueScenario.CalledObjects, scenario.Received);
        scenario.CallDirectly();

        // Received runs on across both ways of calling, so the step's calls and the direct ones
        // must add up to twice the objects.
        Assert.Equal(2 * EventValueScenario.CalledObjects, scenario.Received);
    }
}
