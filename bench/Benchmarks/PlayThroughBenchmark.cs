using BenchmarkDotNet.Attributes;
using Engine.InputSystem;

namespace Benchmarks;

/// <summary>
/// Steady frames of the sample's play-through: the village with Aria walking (Right held under the follow camera, she
/// walks in a ring), the field with its spawned groups checking their approach, and the field battle with Aria's command
/// menu open. Aim: 0 B a frame.
/// </summary>
[MemoryDiagnoser]
public class PlayThroughBenchmark
{
    private PlayThroughScenario scenario = null!;

    [Params("village", "field", "command-menu")]
    public string Stage { get; set; } = "village";

    [GlobalSetup]
    public void Setup()
    {
        scenario = new PlayThroughScenario();
        scenario.PlayTo(Stage);
        if (Stage == "village")
        {
            scenario.Backend.ScriptedInput.Press(KeyCode.RightArrow);
        }
        // Past the first frames of each stage, so every list has its size.
        for (int i = 0; i < 300; i++)
        {
            scenario.Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public void StageFrame() => scenario.Frame();
}
