using BenchmarkDotNet.Attributes;

namespace Benchmarks.Game;

/// <summary>One headless frame with N music channels through loop checks and cross-fades (0: the empty frame); aim: 0 B.</summary>
[MemoryDiagnoser]
public class MusicBenchmark
{
    private MusicScenario? scenario;

    [Params(0, 8)]
    public int Channels { get; set; }

    [GlobalSetup]
    public void Setup() => scenario = new MusicScenario(Channels);

    [GlobalCleanup]
    public void Cleanup() => scenario?.Dispose();

    [Benchmark]
    public void RunFrame() => scenario!.RunFrame();
}
