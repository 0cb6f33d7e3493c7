using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using Engine.Runtime;
using HalvexFramework;

namespace Benchmarks.Events;

/// <summary>
/// The combatant search step over two hundred registered combatants with a range and a status requirement; it should
/// allocate only its result list.
/// </summary>
[MemoryDiagnoser]
public class SearchCombatantsBenchmark
{
    private SearchCombatantsScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        StartupProjects.StartEngine(StartupProjects.SampleFolder());
        scenario = new SearchCombatantsScenario(StartupProjects.Sample());
        scenario.Search();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Halvex.Reset();
        EngineHost.Reset();
    }

    [Benchmark]
    public int SearchInRange() => scenario.Search();
}
