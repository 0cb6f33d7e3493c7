/*
 * Warms the zones, item viewers and drops with ten frames, checks what they show, and then
 * measures queries and frames together.
 */
using Benchmarks.Scenes;

namespace Benchmarks.Tests.Scenarios;

public sealed class SceneThingsScenarioTests : HeadlessFixture
{
    public SceneThingsScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void TheZonesHoldSomePointsTheViewersShowTheSwordAndQueriesAndFramesAllocateNothing()
    {
        using var scenario = new SceneThingsScenario(SampleProject.Load());
        for (int i = 0; i < 10; i++)
        {
            scenario.Frame();
        }
        // Both ends are excluded on purpose: zero hits, or a hit for every query, would mean the
        // zones do not tell points apart.
        Assert.InRange(scenario.HitCount, 1, SceneThingsScenario.Queries - 1);
        Assert.Equal(SceneThingsScenario.Viewers, scenario.ShownSwords);
        Assert.Equal(SceneThingsScenario.Drops, scenario.DropCollectors);

        Assert.Equal(0, ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                scenario.Query();
                scenario.Frame();
            }
        }));
    }
}
