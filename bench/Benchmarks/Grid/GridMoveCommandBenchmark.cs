using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;

namespace Benchmarks.Grid;

/// <summary>
/// A frame of the player's open move command on a 100 × 100 grid: idle, the cursor moving between two reachable
/// cells, and the refill after a grid change. Idle frames should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class GridMoveCommandBenchmark : EmptyProjectBenchmark
{
    private GridMoveCommandScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        StartEngine();
        scenario = new GridMoveCommandScenario();
    }

    [Benchmark]
    public int IdleFrame() => scenario.IdleFrame();

    [Benchmark]
    public int CursorMove() => scenario.MoveCursor();

    [Benchmark]
    public int GridChangeRefill() => scenario.Refill();
}
