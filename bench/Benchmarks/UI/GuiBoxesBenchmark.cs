using BenchmarkDotNet.Attributes;

namespace Benchmarks.UI;

/// <summary>A GUI frame (pointer scans, tick, drawing) with 10 open boxes next to none, on each drawing path; steady state allocates nothing.</summary>
[MemoryDiagnoser]
public class GuiBoxesBenchmark
{
    private GuiBoxesScenario scenario = null!;

    [Params(0, 10)]
    public int Boxes { get; set; }

    [Params(false, true)]
    public bool NewUI { get; set; }

    [GlobalSetup]
    public void Setup() => scenario = new GuiBoxesScenario(Boxes, NewUI);

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public bool Frame() => scenario.Frame();
}
