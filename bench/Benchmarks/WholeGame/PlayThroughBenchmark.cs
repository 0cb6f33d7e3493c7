using BenchmarkDotNet.Attributes;

namespace Benchmarks.WholeGame;

/// <summary>
/// Steady frames of the sample's play-through (see <see cref="PlayThroughScenario.Steady"/>): the village with Aria
/// walking among the HUDs, its pause menu open, the Merchant's shop open, the field with its spawned groups, the field
/// battle with Aria's command menu open, the grid arena with the move selection open, and the battle arena mid-battle
/// with its heroes and monsters acting. Aim: 0 B a frame.
/// <see cref="GuiPass"/> runs only the frame's GUI pass again, so the share of the GUI in a frame can be read off.
/// </summary>
[MemoryDiagnoser]
public class PlayThroughBenchmark
{
    private PlayThroughScenario scenario = null!;

    [ParamsSource(nameof(AllStages))]
    public string Stage { get; set; } = "village";

    public static IEnumerable<string> AllStages => PlayThroughScenario.Stages;

    [GlobalSetup]
    public void Setup() => scenario = PlayThroughScenario.Steady(Stage);

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public void StageFrame() => scenario.Frame();

    /// <summary>The stage's GUI pass alone, as the frame runs it; its share of <see cref="StageFrame"/> is the HUDs' cost.</summary>
    [Benchmark]
    public void GuiPass() => scenario.GuiPass();
}
