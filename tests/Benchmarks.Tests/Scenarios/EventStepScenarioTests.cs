/*
 * Ticks flat, nested and waiting events, checking that their loops go on without allocating, and
 * follows a nested event down to the one that holds the loop.
 */
using Benchmarks.Events;
using Engine.Runtime;
using HalvexFramework.Events;

namespace Benchmarks.Tests.Scenarios;

public sealed class EventStepScenarioTests : HeadlessFixture
{
    public EventStepScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void TheLoopingStepsRunOnAndAllocateNothingOnceWarm()
    {
        var scenario = new EventStepScenario();
        // A fixed seed keeps steps that draw on EngineRandom repeatable from run to run.
        EngineRandom.InitState(3);
        for (int i = 0; i < 10; i++)
        {
            scenario.TickFlat();
            scenario.TickNested();
            scenario.TickWaiting();
        }

        long allocated = ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 200; i++)
            {
                scenario.TickFlat();
                scenario.TickNested();
                scenario.TickWaiting();
            }
            scenario.Plain(1000);
        });

        Assert.Equal(0, allocated);
        // The loops must still be alive after the window, since an event that had ended would
        // allocate nothing either.
        Assert.True(scenario.Flat.Executing);
        Assert.True(scenario.Flat.Waiting);
        Assert.True(scenario.Waiting.Executing);
        Assert.True(scenario.Waiting.Waiting);
    }

    [Fact]
    public void TheNestedEventRunsTheLoopThreeSubEventsDown()
    {
        var scenario = new EventStepScenario();

        int levels = 0;
        BaseEvent? deepest = scenario.Nested;
        // Follows CalledEvent down until an event has called no other. Nested itself is level 0,
        // so three passes leave levels at 3.
        while (deepest.CalledEvent is { } below)
        {
            deepest = below;
            levels++;
        }

        Assert.Equal(3, levels);
        Assert.True(deepest.Executing);
        Assert.True(deepest.Waiting);
        Assert.Equal(4, deepest.step.Length);
    }
}
