using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;

namespace Benchmarks.BattleManager;

/// <summary>
/// A frame of 20 stay-type damage dealers touching 50 zones after every zone was hit once (aim: no bytes), and one
/// item action's life beside one ability action's: time and bytes.
/// </summary>
[MemoryDiagnoser]
public class DamageDealerBenchmark
{
    private DamageDealerScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        scenario = new DamageDealerScenario(StartupProjects.Sample());
        for (int i = 0; i < 10; i++)
        {
            scenario.Frame();
        }
        scenario.ItemLife();
        scenario.AbilityLife();
    }

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public void DealerFrame() => scenario.Frame();

    [Benchmark]
    public object ItemActionLife() => scenario.ItemLife();

    [Benchmark]
    public object AbilityActionLife() => scenario.AbilityLife();
}
