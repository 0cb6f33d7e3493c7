using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using HalvexFramework.Grid;

namespace Benchmarks.Grid;

/// <summary>The highlight tick over 300 highlighted cells, an outline rebuild of 300 cells with holes and an input frame with hover on 100 × 100 cells.</summary>
[MemoryDiagnoser]
public class GridHighlightBenchmark : EmptyProjectBenchmark
{
    private GridHighlightScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        StartEngine();
        scenario = new GridHighlightScenario();
    }

    [Benchmark]
    public float HighlightTick300() => scenario.Tick();

    [Benchmark]
    public int OutlineRebuild300() => scenario.RebuildOutline();

    [Benchmark]
    public BattleGridCellComponent? InputFrameWithHover() => scenario.InputFrame();
}
