using BenchmarkDotNet.Attributes;

namespace Benchmarks.Events;

/// <summary>
/// Step values read per source, and a call step by name on 100 objects beside the same calls made directly.
/// Constant and variable reads allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class EventValueBenchmark
{
    private EventValueScenario scenario = null!;

    [GlobalSetup]
    public void Setup() => scenario = new EventValueScenario();

    [Benchmark(Baseline = true)]
    public float Constant() => scenario.Read(scenario.Constant);

    [Benchmark]
    public float Variable() => scenario.Read(scenario.Variable);

    [Benchmark]
    public float ObjectVariablesOf20() => scenario.Read(scenario.ObjectVariables);

    [Benchmark]
    public float Formula() => scenario.Read(scenario.FormulaValue);

    [Benchmark(OperationsPerInvoke = EventValueScenario.CalledObjects)]
    public void CallStepPerObject() => scenario.RunCall();

    [Benchmark(OperationsPerInvoke = EventValueScenario.CalledObjects)]
    public void DirectCallPerObject() => scenario.CallDirectly();
}
