using BenchmarkDotNet.Attributes;

namespace Benchmarks;

/// <summary>A legacy-path GUI frame (box tick, pointer scans, drawing) with 10 open boxes next to none; steady state allocates nothing.</summary>
[MemoryDiagnoser]
public class GuiBoxesBenchmark
{
    private GuiBoxesScenario scenario = null!;

    [Params(0, 10)]
    public int Boxes { get; set; }

    [GlobalSetup]
    public void Setup() => scenario = new GuiBoxesScenario(Boxes);

    [Benchmark]
    public bool Frame() => scenario.Frame();
}
