using BenchmarkDotNet.Attributes;

namespace Benchmarks.Status;

/// <summary>A million hits to a shielded HP value, reported per hit. Steady state allocates nothing.</summary>
[MemoryDiagnoser]
public class StatusValueBenchmark
{
    private const int Hits = 1_000_000;

    private StatusValueScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        scenario = new StatusValueScenario();
    }

    [Benchmark(OperationsPerInvoke = Hits)]
    public int AddValueThroughABarrier()
    {
        scenario.Reset();
        for (int i = 0; i < Hits; i++)
        {
            scenario.Hit(2 + (i & 7));
        }
        return scenario.HP.RealValue;
    }
}
