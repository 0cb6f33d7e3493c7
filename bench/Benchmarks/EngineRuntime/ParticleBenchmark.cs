using BenchmarkDotNet.Attributes;

namespace Benchmarks.EngineRuntime;

/// <summary>One headless frame with N emitters of 200 particles each (0: the empty frame); aim: 0 B.</summary>
[MemoryDiagnoser]
public class ParticleBenchmark
{
    private ParticleScenario? scenario;

    [Params(0, 20)]
    public int Emitters { get; set; }

    [GlobalSetup]
    public void Setup() => scenario = new ParticleScenario(Emitters);

    [GlobalCleanup]
    public void Cleanup() => scenario?.Dispose();

    [Benchmark]
    public void RunFrame() => scenario!.RunFrame();
}
