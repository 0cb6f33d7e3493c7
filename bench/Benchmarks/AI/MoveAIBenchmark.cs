using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using Engine.Runtime;
using HalvexFramework;

namespace Benchmarks.AI;

/// <summary>A frame of a field of move-AI monsters (detection once a second, reaction choice, goal hand-off). Aim: no allocation.</summary>
[MemoryDiagnoser]
public class MoveAIBenchmark
{
    private MoveAIScenario scenario = null!;

    [Params(200)]
    [SmokeValue(10)]
    public int Monsters { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        StartupProjects.StartEngine(StartupProjects.SampleFolder());
        scenario = new MoveAIScenario(StartupProjects.Sample(), Monsters);
        for (int i = 0; i < 120; i++)
        {
            scenario.Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Halvex.Reset();
        EngineHost.Reset();
    }

    [Benchmark]
    public void Frame() => scenario.Frame();
}
