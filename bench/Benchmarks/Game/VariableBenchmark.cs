using BenchmarkDotNet.Attributes;

namespace Benchmarks.Game;

/// <summary>A variable change and a six-entry condition check on the global variables, per step. Steady state allocates nothing.</summary>
[MemoryDiagnoser]
public class VariableBenchmark
{
    private const int Steps = 100_000;

    private VariableScenario scenario = null!;

    [GlobalSetup]
    public void Setup() => scenario = new VariableScenario();

    [Benchmark(OperationsPerInvoke = Steps)]
    public int ChangeAndCheck()
    {
        int holding = 0;
        for (int i = 0; i < Steps; i++)
        {
            if (scenario.Step(i))
            {
                holding++;
            }
        }
        return holding;
    }
}
