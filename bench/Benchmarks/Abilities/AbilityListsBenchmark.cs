using BenchmarkDotNet.Attributes;

namespace Benchmarks.Abilities;

/// <summary>A combatant's ability lists rebuilt from 10 and 100 abilities per source, and one type query of the menus: time and bytes per call.</summary>
[MemoryDiagnoser]
public class AbilityListsBenchmark
{
    private AbilityListsScenario scenario = null!;

    [Params(10, 100)]
    public int PerSource { get; set; }

    [GlobalSetup]
    public void Setup() => scenario = new AbilityListsScenario(TestSupport.SampleProject.Load(), PerSource);

    [Benchmark]
    public int CreateAbilities() => scenario.CreateAbilities();

    [Benchmark]
    public int HasType() => scenario.HasType();
}
