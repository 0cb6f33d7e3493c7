using BenchmarkDotNet.Attributes;

namespace Benchmarks.Events;

/// <summary>One frame of the global events over 50 idle automatic and key copies. Steady state allocates nothing.</summary>
[MemoryDiagnoser]
public class GlobalEventsBenchmark
{
    private GlobalEventsScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        scenario = new GlobalEventsScenario();
        scenario.Tick();
    }

    [Benchmark]
    public void IdleFrame() => scenario.Tick();
}
