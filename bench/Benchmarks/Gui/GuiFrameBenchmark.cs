using BenchmarkDotNet.Attributes;

namespace Benchmarks.Gui;

/// <summary>One frame of input polling and a GUI pass over 60 controls; the frame should allocate nothing.</summary>
[MemoryDiagnoser]
public class GuiFrameBenchmark
{
    private GuiFrameScenario? scenario;

    [Params(60)]
    public int Controls { get; set; }

    [GlobalSetup]
    public void Setup() => scenario = new GuiFrameScenario(Controls);

    [GlobalCleanup]
    public void Cleanup() => scenario?.Dispose();

    [Benchmark]
    public void RunFrame() => scenario!.RunFrame();
}
