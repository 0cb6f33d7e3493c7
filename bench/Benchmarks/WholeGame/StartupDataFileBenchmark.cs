using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using Engine.Diagnostics;
using Engine.Runtime;
using HalvexFramework;

namespace Benchmarks.WholeGame;

/// <summary>Start-up cost per data file: one settings object read from the generated large project.</summary>
[MemoryDiagnoser]
public class StartupDataFileBenchmark
{
    private readonly EmptyProject project = new();
    private HalvexProjectAsset large = null!;
    private Type type = null!;

    [ParamsSource(nameof(Keys))]
    public string Key { get; set; } = string.Empty;

    public static IEnumerable<string> Keys => Halvex.CreateSettingsTypes().Select(StartupProjects.KeyOf);

    [Params(2000)]
    [SmokeValue(2)]
    public int EntriesPerList { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        StartupProjects.StartEngine(project.Path);
        // After the engine's reset, which puts the console sink back.
        Log.Sink = new CapturingLogSink();
        large = StartupProjects.Large(EntriesPerList);
        type = Halvex.CreateSettingsTypes().First(t => StartupProjects.KeyOf(t) == Key);
        // Later settings read earlier ones while they are made, so the registry holds the full set.
        Halvex.Initialize(StartupProjects.Fresh(large));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Halvex.Reset();
        EngineHost.Reset();
        project.Dispose();
    }

    [Benchmark]
    public object? LoadDataFile()
    {
        return ReflectionTypeHandler.Instance.CreateInstance(type, [typeof(HalvexProjectAsset)], [StartupProjects.Fresh(large, Key)]);
    }
}
