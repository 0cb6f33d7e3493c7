using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using Engine.Diagnostics;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Serialization;

namespace Benchmarks.Serialization;

/// <summary>
/// What a cold start pays per record class for the serializer: the field plans of every record class of the
/// system made and used once to write a fresh record. Reflected is the run-time path (accessors compiled from
/// expressions, each run anew as in a new process); generated uses the plans written at build time.
/// </summary>
[MemoryDiagnoser]
public class FieldPlanBenchmark
{
    private (Type Type, object Instance)[] records = [];

    [GlobalSetup]
    public void Setup()
    {
        StartupProjects.StartEngine(StartupProjects.SampleFolder());
        Log.Sink = new CapturingLogSink();
        Halvex.Initialize(new HalvexProjectAsset());
        records = new[] { typeof(IBaseData).Assembly, typeof(Halvex).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => t.IsClass && !t.IsAbstract && !t.ContainsGenericParameters && typeof(IBaseData).IsAssignableFrom(t)
                && t.GetConstructor(Type.EmptyTypes) != null)
            .Select(t => (t, Create(t)))
            .Where(r => r.Item2 != null)
            .Select(r => (r.t, r.Item2!))
            .ToArray();
    }

    // A record that needs a running game to be made is left out.
    private static object? Create(Type type)
    {
        try
        {
            return ReflectionTypeHandler.Instance.CreateInstance(type);
        }
        catch (Exception)
        {
            return null;
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Halvex.Reset();
        EngineHost.Reset();
    }

    [Benchmark(Baseline = true)]
    public int Reflected()
    {
        int written = 0;
        foreach ((Type type, object instance) in records)
        {
            written += Write(RecordPlan.Reflected(type).Fields, instance);
        }
        return written;
    }

    [Benchmark]
    public int Generated()
    {
        int written = 0;
        foreach ((Type type, object instance) in records)
        {
            written += Write(RecordPlan.Generated(type)!, instance);
        }
        return written;
    }

    private static int Write(IReadOnlyList<FieldPlan> plans, object instance)
    {
        var data = new DataObject();
        foreach (FieldPlan field in plans)
        {
            field.Write(instance, data);
        }
        return plans.Count;
    }
}
