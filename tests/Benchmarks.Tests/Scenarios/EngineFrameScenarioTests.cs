/*
 * Runs engine frames over twenty spinners and checks pulses and rendered frames against the number
 * driven here.
 */
using Benchmarks.EngineRuntime;
using Engine.Objects;

namespace Benchmarks.Tests.Scenarios;

public sealed class EngineFrameScenarioTests : HeadlessFixture
{
    public EngineFrameScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void TheBenchmarkFrameRunsAndAllocatesNothingOnceWarm()
    {
        using var scenario = new EngineFrameScenario(20);
        for (int i = 0; i < 10; i++) scenario.RunFrame();

        // Includes the ten warm-up frames and grows inside the window. Had the window run its
        // action once, this would be 30, giving 34 pulses and 33 rendered frames.
        int frames = 10;
        long allocated = ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 20; i++) scenario.RunFrame();
            frames += 20;
        });

        Assert.Equal(0, allocated);
        EngineFrameSpinner[] spinners = EngineObject.FindObjectsOfType<EngineFrameSpinner>();
        Assert.Equal(20, spinners.Length);
        Assert.Equal(frames + 4, spinners.Max(s => s.pulses));
        Assert.Equal(frames + 3, scenario.Backend.FramesRendered);
    }
}
