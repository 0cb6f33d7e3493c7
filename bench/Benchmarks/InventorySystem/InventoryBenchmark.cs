using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;

namespace Benchmarks.InventorySystem;

/// <summary>
/// One item added and removed, counted, and tested for more than it holds, in a group inventory of 10,000 stacks
/// under a space limit: time and bytes per call (a count allocates nothing).
/// </summary>
[MemoryDiagnoser]
public class InventoryBenchmark
{
    private const int Calls = 100;

    private InventoryScenario scenario = null!;

    [Params(10_000)]
    [SmokeValue(200)]
    public int Stacks { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        scenario = new InventoryScenario(Stacks);
        scenario.AddAndRemove();
    }

    [Benchmark(OperationsPerInvoke = Calls)]
    public int AddAndRemove()
    {
        int held = 0;
        for (int i = 0; i < Calls; i++)
        {
            held += scenario.AddAndRemove();
        }
        scenario.Inventory.FireChanged();
        return held;
    }

    [Benchmark(OperationsPerInvoke = Calls)]
    public int Count()
    {
        int held = 0;
        for (int i = 0; i < Calls; i++)
        {
            held += scenario.Count();
        }
        return held;
    }

    [Benchmark(OperationsPerInvoke = Calls)]
    public int HasMoreThanHeld()
    {
        int found = 0;
        for (int i = 0; i < Calls; i++)
        {
            found += scenario.Has() ? 1 : 0;
        }
        return found;
    }
}
