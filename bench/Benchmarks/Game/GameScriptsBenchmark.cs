using BenchmarkDotNet.Attributes;

namespace Benchmarks.Game;

/// <summary>A frame of the loading screens over a held load, and a frame of a world-map drag. Neither should allocate.</summary>
[MemoryDiagnoser]
public class GameScriptsBenchmark
{
    private GameScriptsScenario scenario = null!;

    [Params("Loading", "WorldMap")]
    public string Scene { get; set; } = "Loading";

    [GlobalSetup]
    public void Setup() => scenario = new GameScriptsScenario(Scene);

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public void Frame() => scenario.Frame();
}
