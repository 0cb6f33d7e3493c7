using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;

namespace Benchmarks.Controls;

/// <summary>
/// A frame of tooltip search, preview blink and a held drag over 10 boxes (aim: no bytes), a battle round of cursor
/// calls for 8 combatants, and one preview change reaching 8 members: time and bytes.
/// </summary>
[MemoryDiagnoser]
public class PointerBenchmark
{
    private PointerScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        scenario = new PointerScenario(StartupProjects.Sample());
        for (int i = 0; i < 10; i++)
        {
            scenario.Frame();
            scenario.CursorRound();
            scenario.PreviewChange();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public void PointerFrame() => scenario.Frame();

    [Benchmark]
    public int CursorRound() => scenario.CursorRound();

    [Benchmark]
    public void PreviewChange() => scenario.PreviewChange();
}
