using BenchmarkDotNet.Attributes;
using Engine.Runtime;
using HalvexFramework;

namespace Benchmarks.Shared;

/// <summary>A benchmark whose engine runs on an empty project folder, removed at the end.</summary>
public abstract class EmptyProjectBenchmark
{
    private EmptyProject folder = null!;

    [GlobalCleanup]
    public void Cleanup()
    {
        Halvex.Reset();
        EngineHost.Reset();
        folder.Dispose();
    }

    protected void StartEngine()
    {
        folder = new EmptyProject();
        StartupProjects.StartEngine(folder.Path);
    }
}
