using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;

namespace Benchmarks.Scenes;

/// <summary>200 zone queries over 50 zones, and a frame of 20 drops and 10 equipment viewers (aim: no bytes): time and bytes.</summary>
[MemoryDiagnoser]
public class SceneThingsBenchmark
{
    private SceneThingsScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        scenario = new SceneThingsScenario(StartupProjects.Sample());
        for (int i = 0; i < 10; i++)
        {
            scenario.Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public int ZoneQueries() => scenario.Query();

    [Benchmark]
    public void DropsAndViewersFrame() => scenario.Frame();
}
