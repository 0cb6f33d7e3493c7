using BenchmarkDotNet.Attributes;
using HalvexFramework.InventorySystem;

namespace Benchmarks.InventorySystem;

/// <summary>
/// Copies and splits of item stacks with and without variables, per call, next to the same copy made through the
/// saved form; and 999 units added by automatic split, one stack per unit.
/// </summary>
[MemoryDiagnoser]
public class ItemStackBenchmark
{
    private const int Calls = 1000;

    private ItemStackScenario scenario = null!;
    private ItemShortcut stack = null!;

    [Params(false, true)]
    public bool WithVariables { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        scenario = new ItemStackScenario();
        stack = ItemStackScenario.Stack(WithVariables);
    }

    [Benchmark(OperationsPerInvoke = Calls)]
    public int Copy()
    {
        int quantity = 0;
        for (int i = 0; i < Calls; i++)
        {
            quantity += stack.GetCopy(5).Quantity;
        }
        return quantity;
    }

    [Benchmark(OperationsPerInvoke = Calls)]
    public int Split()
    {
        int quantity = 0;
        for (int i = 0; i < Calls; i++)
        {
            quantity += stack.Split(1).Quantity;
            stack.Quantity++;
        }
        return quantity;
    }

    [Benchmark(OperationsPerInvoke = Calls)]
    public int CopyThroughTheSavedForm()
    {
        int quantity = 0;
        for (int i = 0; i < Calls; i++)
        {
            quantity += ItemStackScenario.SavedCopy(stack, 5).Quantity;
        }
        return quantity;
    }

    [Benchmark]
    public int AutoSplit999() => scenario.AddSplit(new ItemShortcut(WithVariables ? ItemStackScenario.Tonic : ItemStackScenario.Stone, 999));
}
