using BenchmarkDotNet.Attributes;

namespace Benchmarks.Abilities;

/// <summary>A 50-member group raising a passive group ability whose levels keep five effects each: time and bytes per raise.</summary>
[MemoryDiagnoser]
public class GroupAbilityRaiseBenchmark
{
    private GroupAbilityRaiseScenario scenario = null!;

    [GlobalSetup]
    public void Setup() => scenario = new GroupAbilityRaiseScenario(TestSupport.SampleProject.Load(), 50);

    [Benchmark]
    public int Raise() => scenario.Raise();
}
