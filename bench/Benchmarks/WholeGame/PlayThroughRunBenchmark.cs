using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Benchmarks.WholeGame;

/// <summary>The whole headless play-through of the sample, from the engine's start to Exit: time, bytes and frames (returned).</summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3)]
public class PlayThroughRunBenchmark
{
    [Benchmark]
    public int WholePlayThrough()
    {
        using var scenario = new PlayThroughScenario();
        return scenario.PlayToExit();
    }
}
