using BenchmarkDotNet.Attributes;

namespace Benchmarks.Bestiary;

/// <summary>
/// A bestiary page dialog on the sample's Goblin, ten elements a page, on each drawing path: a frame with nothing
/// changing (aim: nothing allocated), a frame laying the page out again, and a page turn.
/// </summary>
[MemoryDiagnoser]
public class BestiaryPageBenchmark
{
    private BestiaryPageScenario scenario = null!;

    [Params(false, true)]
    public bool NewUI { get; set; }

    [GlobalSetup]
    public void Setup() => scenario = new BestiaryPageScenario(NewUI);

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public int Idle() => scenario.Frame();

    [Benchmark]
    public int Rebuilding() => scenario.FrameRebuilding();

    [Benchmark]
    public int PageTurn() => scenario.PageTurn();
}
