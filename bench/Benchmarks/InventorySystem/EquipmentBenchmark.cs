using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using HalvexFramework.InventorySystem;

namespace Benchmarks.InventorySystem;

/// <summary>
/// Copies and splits of a piece with variables and rolled bonuses against the save-and-load copy they replace, and
/// a status change reaching three worn pieces with requirements and grants (none allocates once warm).
/// </summary>
[MemoryDiagnoser]
public class EquipmentBenchmark
{
    private EquipmentScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        scenario = new EquipmentScenario(StartupProjects.Sample());
        scenario.ChangeStatus();
    }

    [Benchmark(Baseline = true)]
    public IShortcut SaveAndLoadCopy() => scenario.SaveAndLoadCopy();

    [Benchmark]
    public IShortcut Copy() => scenario.Copy();

    [Benchmark]
    public IInventoryShortcut Split() => scenario.Split();

    [Benchmark]
    public void StatusChange() => scenario.ChangeStatus();
}
