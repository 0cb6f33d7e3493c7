using BenchmarkDotNet.Attributes;

namespace Benchmarks.EngineNavigation;

/// <summary>One engine frame with 200 agents walking the 100 m level, 20 of them re-planning in that frame.</summary>
[MemoryDiagnoser]
public class NavMeshAgentBenchmark
{
    private NavMeshScenario? scenario;

    [GlobalSetup]
    public void Setup() => scenario = new NavMeshScenario(100f, 1234, 200, 16);

    [GlobalCleanup]
    public void Cleanup() => scenario?.Dispose();

    [Benchmark]
    public void Frame() => scenario!.AgentFrame();
}
