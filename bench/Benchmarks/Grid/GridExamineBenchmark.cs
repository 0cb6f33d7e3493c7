using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using HalvexFramework.Grid;
using HalvexFramework.GUISystem;

namespace Benchmarks.Grid;

/// <summary>A frame of the always-active examine with its cell info box following the cell, and a frame of the placement's cell selection.</summary>
[MemoryDiagnoser]
public class GridExamineBenchmark : EmptyProjectBenchmark
{
    private GridExamineScenario examine = null!;
    private GridExamineScenario placement = null!;

    [GlobalSetup]
    public void Setup()
    {
        StartEngine();
        examine = new GridExamineScenario();
        placement = new GridExamineScenario();
        placement.StartPlacement();
    }

    [Benchmark]
    public GUIBox? AlwaysActiveExamineFrame() => examine.ExamineFrame();

    [Benchmark]
    public BattleGridCellComponent? PlacementFrame() => placement.PlacementFrame();
}
