using BenchmarkDotNet.Attributes;

namespace Benchmarks.Quests;

/// <summary>
/// A GUI frame with a quest HUD of ten quests of three tasks, on each drawing path: unchanged (aim: nothing
/// allocated) and after a change notice (one rebuild).
/// </summary>
[MemoryDiagnoser]
public class QuestUIBenchmark
{
    private QuestUIScenario scenario = null!;

    [Params(false, true)]
    public bool NewUI { get; set; }

    [GlobalSetup]
    public void Setup() => scenario = new QuestUIScenario(NewUI, false);

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public int SteadyHUD() => scenario.Frame();

    [Benchmark]
    public int HUDAfterChange() => scenario.FrameAfterChange();
}
