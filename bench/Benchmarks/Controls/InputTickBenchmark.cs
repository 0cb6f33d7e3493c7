using BenchmarkDotNet.Attributes;

namespace Benchmarks.Controls;

/// <summary>A frame's input work over 100 input keys, the input tick alone and the control handler's ticks alone; steady state allocates nothing.</summary>
[MemoryDiagnoser]
public class InputTickBenchmark
{
    private const int Frames = 1_000;

    private InputTickScenario scenario = null!;

    [GlobalSetup]
    public void Setup() => scenario = new InputTickScenario();

    [Benchmark(OperationsPerInvoke = Frames)]
    public int Frame()
    {
        for (int i = 0; i < Frames; i++)
        {
            scenario.Frame();
        }
        return scenario.Fired();
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void InputTick()
    {
        for (int i = 0; i < Frames; i++)
        {
            scenario.InputTick();
        }
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void HandlerTicks()
    {
        for (int i = 0; i < Frames; i++)
        {
            scenario.HandlerTicks();
        }
    }
}
