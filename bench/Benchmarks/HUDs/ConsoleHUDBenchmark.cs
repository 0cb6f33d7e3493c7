using BenchmarkDotNet.Attributes;

namespace Benchmarks.HUDs;

/// <summary>
/// A GUI frame of a 50-line console with ten running console HUDs, or none, on each drawing path, unchanged and
/// adding a line; unchanged allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class ConsoleHUDBenchmark
{
    private ConsoleHUDScenario scenario = null!;

    [Params(false, true)]
    public bool NewUI { get; set; }

    [Params(0, 10)]
    public int HUDs { get; set; }

    [GlobalSetup]
    public void Setup() => scenario = new ConsoleHUDScenario(NewUI, HUDs);

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public int Unchanged() => scenario.Frame();

    [Benchmark]
    public int AddingLine() => scenario.FrameAddingLine();
}
