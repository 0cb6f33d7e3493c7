using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;

namespace Benchmarks.Behaviours;

/// <summary>A field frame of 50 Slimes checking their approach, 5 spawners with timers and 10 triggers (aim: no bytes), and one fill of 50 groups: time and bytes.</summary>
[MemoryDiagnoser]
public class FieldBenchmark
{
    private FieldScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        scenario = new FieldScenario(StartupProjects.Sample());
        for (int i = 0; i < 10; i++)
        {
            scenario.Frame();
        }
        scenario.Fill();
    }

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public void FieldFrame() => scenario.Frame();

    [Benchmark]
    public int FillFiftyGroups() => scenario.Fill();
}
