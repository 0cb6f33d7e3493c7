using BenchmarkDotNet.Attributes;

namespace Benchmarks.Bestiary;

/// <summary>
/// An open area part over 200 bestiary entries in 20 areas: a refresh of its four boxes, an entry key step (aim:
/// nothing allocated), and a frame with nothing changing (aim: nothing allocated).
/// </summary>
[MemoryDiagnoser]
public class MonsterPlacesBenchmark
{
    private MonsterPlacesScenario scenario = null!;

    [GlobalSetup]
    public void Setup() => scenario = new MonsterPlacesScenario();

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public void Refresh() => scenario.Refresh();

    [Benchmark]
    public void EntryStep() => scenario.EntryStep();

    [Benchmark]
    public int IdleFrame() => scenario.Frame();
}
