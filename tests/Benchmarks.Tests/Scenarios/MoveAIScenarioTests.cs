/*
 * Runs forty monsters of the sample project through field frames, checks that some of them hunt
 * while no battle is on, and then measures allocation. The order matters: the engine starts before
 * the scenario is built, the state checks follow 180 frames, and 180 more pass before anything is
 * measured.
 */
using Benchmarks.AI;

namespace Benchmarks.Tests.Scenarios;

public sealed class MoveAIScenarioTests : HeadlessFixture
{
    public MoveAIScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void MonstersInSightHuntAndAWarmFieldFrameAllocatesNothing()
    {
        StartEngine(SampleProject.Folder);
        var scenario = new MoveAIScenario(SampleProject.Load(), 40);
        for (int i = 0; i < 180; i++)
        {
            scenario.Frame();
        }
        Assert.False(HalvexFramework.Halvex.Control.InBattle);
        Assert.InRange(scenario.Hunting(), 1, 40);
        // Past the first paths each monster takes (a lost target, a new patrol point), a field frame allocates nothing.
        for (int i = 0; i < 180; i++)
        {
            scenario.Frame();
        }

        var windows = new List<long>();
        // Four windows of 60 frames are kept apart instead of summed, so a failure shows which
        // stretch allocated and how much.
        for (int w = 0; w < 4; w++)
        {
            windows.Add(ThreadAllocation.Window(() =>
            {
                for (int i = 0; i < 60; i++)
                {
                    scenario.Frame();
                }
            }));
        }

        Assert.Equal([0, 0, 0, 0], windows);
    }
}
