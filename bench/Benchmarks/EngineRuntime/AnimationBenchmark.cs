using BenchmarkDotNet.Attributes;

namespace Benchmarks.EngineRuntime;

/// <summary>One headless frame of 500 legacy players cross-fading two clips and 200 animators with parameters set each frame; aim: 1 ms or less, 0 B.</summary>
[MemoryDiagnoser]
public class AnimationBenchmark
{
    private AnimationScenario? scenario;

    [Params(500)]
    public int LegacyPlayers { get; set; }

    [Params(200)]
    public int Animators { get; set; }

    [GlobalSetup]
    public void Setup() => scenario = new AnimationScenario(LegacyPlayers, Animators);

    [GlobalCleanup]
    public void Cleanup() => scenario?.Dispose();

    [Benchmark]
    public void RunFrame() => scenario!.RunFrame();
}
