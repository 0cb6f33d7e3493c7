using BenchmarkDotNet.Attributes;

namespace Benchmarks.Formulas;

/// <summary>
/// A formula of 20 steps evaluated a million times, and a number value whose formula calls it twice through
/// formula values; reported per evaluation. Steady state allocates nothing, nested or not.
/// </summary>
[MemoryDiagnoser]
public class FormulaBenchmark
{
    private const int Evaluations = 1_000_000;
    private const int NestedEvaluations = 300_000;

    private FormulaScenario scenario = null!;

    [GlobalSetup]
    public void Setup() => scenario = new FormulaScenario();

    [Benchmark(OperationsPerInvoke = Evaluations)]
    public float Evaluate()
    {
        float sum = 0;
        for (int i = 0; i < Evaluations; i++)
        {
            sum += scenario.Evaluate(i & 255);
        }
        return sum;
    }

    [Benchmark(OperationsPerInvoke = NestedEvaluations)]
    public float EvaluateNested()
    {
        float sum = 0;
        for (int i = 0; i < NestedEvaluations; i++)
        {
            sum += scenario.EvaluateNested(i & 255);
        }
        return sum;
    }
}
