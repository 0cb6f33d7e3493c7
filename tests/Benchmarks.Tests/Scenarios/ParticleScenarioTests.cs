/*
 * Runs 300 frames of twenty emitters inside an allocation window, then checks on the final state
 * that each is visible and nearly full.
 */
using Benchmarks.EngineRuntime;

namespace Benchmarks.Tests.Scenarios;

public sealed class ParticleScenarioTests : HeadlessFixture
{
    public ParticleScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void TheBenchmarkFramesKeepEveryEmitterAtItsCapAndAllocateNothingOnceWarm()
    {
        using var scenario = new ParticleScenario(20);

        long allocated = ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 300; i++) scenario.RunFrame();
        });

        Assert.Equal(0, allocated);
        // The count may sit up to 20 below 200, so an emitter need not be full on the exact frame
        // inspected.
        Assert.All(scenario.Emitters, e => Assert.InRange(e.particleCount, 180, 200));
        Assert.All(scenario.Emitters, e => Assert.True(e.isVisible));
    }
}
