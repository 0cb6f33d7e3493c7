using BenchmarkDotNet.Attributes;

namespace Benchmarks.Events;

/// <summary>
/// Simple event steps run by the runner on one event, the same work as a plain loop, and the runner's loop three
/// sub-events deep, reported per step; and one tick of a called global event waiting for its keys. Steady state
/// allocates nothing, per step or per waiting tick.
/// </summary>
[MemoryDiagnoser]
public class EventStepBenchmark
{
    private const int Ticks = 5_000;
    private const int Steps = Ticks * EventStepScenario.StepsPerTick;

    private EventStepScenario scenario = null!;

    [GlobalSetup]
    public void Setup() => scenario = new EventStepScenario();

    [Benchmark(OperationsPerInvoke = Steps)]
    public void StepsOnOneEvent()
    {
        for (int i = 0; i < Ticks; i++)
        {
            scenario.TickFlat();
        }
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Steps)]
    public int PlainLoop() => scenario.Plain(Steps);

    [Benchmark(OperationsPerInvoke = Steps)]
    public void StepsInNestedSubEvents()
    {
        for (int i = 0; i < Ticks; i++)
        {
            scenario.TickNested();
        }
    }

    [Benchmark(OperationsPerInvoke = Ticks)]
    public void WaitingTick()
    {
        for (int i = 0; i < Ticks; i++)
        {
            scenario.TickWaiting();
        }
    }
}
