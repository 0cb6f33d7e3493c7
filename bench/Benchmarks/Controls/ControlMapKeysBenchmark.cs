using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;

namespace Benchmarks.Controls;

/// <summary>100 control map keys' ground and speed checks for one walking combatant; they should allocate nothing.</summary>
[MemoryDiagnoser]
public class ControlMapKeysBenchmark : EmptyProjectBenchmark
{
    private ControlMapKeysScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        StartEngine();
        scenario = new ControlMapKeysScenario();
        scenario.CheckKeys();
    }

    [Benchmark]
    public int CheckKeys100() => scenario.CheckKeys();
}
