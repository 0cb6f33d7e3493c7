using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;

namespace Benchmarks.Bestiary;

/// <summary>10,000 attack notes on complete entries, an encounter of six new monsters, an idle change check (aim: no bytes for the notes and idle).</summary>
[MemoryDiagnoser]
public class BestiaryBenchmark
{
    private BestiaryScenario scenario = null!;

    [GlobalSetup]
    public void Setup() => scenario = new BestiaryScenario(StartupProjects.Sample());

    [Benchmark]
    public void AttackNotesOnCompleteEntries() => scenario.AttackCalls();

    [Benchmark]
    public void EncounterOfSixMonsters() => scenario.EncounterOfSix();

    [Benchmark]
    public void IdleFireChanged() => scenario.IdleFireChanged();
}
