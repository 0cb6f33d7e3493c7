using BenchmarkDotNet.Attributes;

namespace Benchmarks.Events;

/// <summary>An event of 200 instant steps run from its start to its end, per run; steady state allocates nothing.</summary>
[MemoryDiagnoser]
public class EventChainBenchmark
{
    private EventChainScenario scenario = null!;

    [GlobalSetup]
    public void Setup() => scenario = new EventChainScenario();

    [Benchmark]
    public int RunToTheEnd() => scenario.Run();
}
