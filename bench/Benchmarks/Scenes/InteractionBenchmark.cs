using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;

namespace Benchmarks.Scenes;

/// <summary>A frame of 50 interactions, 10 in the player's interaction controller (aim: no bytes), and an interact with nearest sorting: time and bytes.</summary>
[MemoryDiagnoser]
public class InteractionBenchmark
{
    private InteractionScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        scenario = new InteractionScenario(StartupProjects.Sample());
        for (int i = 0; i < 10; i++)
        {
            scenario.Frame();
        }
        scenario.Interact();
    }

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public void InteractionFrame() => scenario.Frame();

    [Benchmark]
    public bool NearestInteract() => scenario.Interact();
}
