using BenchmarkDotNet.Attributes;

namespace Benchmarks;

/// <summary>
/// A GUI frame with a compass over 100 interactions and 100 combatants in range, an interaction HUD and a control HUD
/// held by a finger, on each drawing path (aim: nothing allocated).
/// </summary>
[MemoryDiagnoser]
public class NavigationHUDBenchmark
{
    private NavigationHUDScenario scenario = null!;

    [Params(false, true)]
    public bool NewUI { get; set; }

    [GlobalSetup]
    public void Setup() => scenario = new NavigationHUDScenario(NewUI);

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public int SteadyFrame() => scenario.Frame();
}
