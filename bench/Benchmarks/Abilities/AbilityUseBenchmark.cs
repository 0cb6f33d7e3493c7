using BenchmarkDotNet.Attributes;

namespace Benchmarks.Abilities;

/// <summary>One use of an ability with hit and critical rolls on one and on eight targets: time and bytes per use.</summary>
[MemoryDiagnoser]
public class AbilityUseBenchmark
{
    private const int Uses = 100;

    private AbilityUseScenario scenario = null!;

    [Params(1, 8)]
    public int Targets { get; set; }

    [GlobalSetup]
    public void Setup() => scenario = new AbilityUseScenario(TestSupport.SampleProject.Load(), Targets);

    [Benchmark(OperationsPerInvoke = Uses)]
    public int Use()
    {
        int lost = 0;
        for (int i = 0; i < Uses; i++)
        {
            lost += scenario.Use();
        }
        return lost;
    }
}
