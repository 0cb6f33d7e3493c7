/*
 * Steps a 2D physics world and casts rays inside an allocation window, then inspects the state
 * those steps left: awake bodies, zone counters, positions and speeds.
 */
using Benchmarks.EnginePhysics;

namespace Benchmarks.Tests.Scenarios;

public sealed class Physics2DScenarioTests
{
    [Fact]
    public void TheRainStaysAwakeReportsItsContactsAndAStepAllocatesNothing()
    {
        using var scenario = new Physics2DScenario(1000, 200, 50, 99);

        Assert.Equal(0, ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                scenario.StepOnce();
                scenario.CastRays();
            }

        }));
        Assert.True(scenario.AwakeBodies >= 190, scenario.AwakeBodies + " bodies awake");
        Assert.True(scenario.CastRays() > Physics2DScenario.RaysPerStep / 2);
        // One and the same zone must have seen an enter, a stay and an exit; three zones with one
        // kind each would not pass.
        Assert.Contains(scenario.Zones, z => z.Enters > 0 && z.Stays > 0 && z.Exits > 0);
        // Nothing is flung far off or runs away.
        Assert.All(scenario.Bodies, b => Assert.InRange(b.transform.position.x, -40f, 120f));
        // A NaN in either component fails too, because its magnitude is not below 100.
        Assert.All(scenario.Bodies, b => Assert.True(float.IsFinite(b.velocity.x) && b.velocity.magnitude < 100f, "velocity " + b.velocity));
    }
}
