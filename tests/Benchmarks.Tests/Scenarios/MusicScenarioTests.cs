using Benchmarks.Game;

namespace Benchmarks.Tests.Scenarios;

public sealed class MusicScenarioTests : HeadlessFixture
{
    public MusicScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void TheBenchmarkFramesLoopAndCrossFadeAndAllocateNothingOnceWarm()
    {
        using var scenario = new MusicScenario(8);

        long allocated = ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 600; i++) scenario.RunFrame();
        });

        Assert.Equal(0, allocated);
        Assert.All(scenario.Handler.Channels, c => Assert.True(c.IsPlaying() && c.Ticking));
        Assert.Equal([1, 3, 1, 3, 1, 3, 1, 3], scenario.Handler.Channels.Select(c => c.CurrentPlaying));
        // Ten seconds in, the clip without whole-clip looping still plays: its loop points keep it under 3.5 s.
        Assert.All(scenario.Handler.Channels, c => Assert.InRange(c.SourceA.time, 0.9f, 3.6f));
    }
}
