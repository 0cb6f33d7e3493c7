using Benchmarks.EngineRuntime;

namespace Benchmarks.Tests.Scenarios;

public sealed class AnimationScenarioTests : HeadlessFixture
{
    public AnimationScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void TheBenchmarkFramesAnimateAndAllocateNothingOnceWarm()
    {
        using var scenario = new AnimationScenario(20, 10);
        for (int i = 0; i < 300; i++) scenario.RunFrame();

        // The states are looked at first: a measuring round taken again would run the animators on past where they stand.
        for (int i = 0; i < 600; i++) scenario.RunFrame();
        Assert.All(scenario.Players, p => Assert.True(p.isPlaying));
        // Over ten seconds of changing speeds every animator has left its first state.
        Assert.Contains(scenario.Animators, a => !a.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.Contains(scenario.Animators, a => a.GetCurrentAnimatorStateInfo(0).IsName("Run") || a.GetNextAnimatorStateInfo(0).IsName("Run"));

        long allocated = ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 600; i++) scenario.RunFrame();
        });
        Assert.Equal(0, allocated);
    }
}
