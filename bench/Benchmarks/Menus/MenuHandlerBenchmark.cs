using BenchmarkDotNet.Attributes;

namespace Benchmarks.Menus;

/// <summary>A frame of the menu handler over 30 closed screens with call keys, and with a five-part screen open; opening and closing that screen. Steady frames allocate nothing.</summary>
[MemoryDiagnoser]
public class MenuHandlerBenchmark
{
    private MenuHandlerScenario scenario = null!;

    [GlobalSetup(Targets = [nameof(ClosedFrame), nameof(OpenAndClose)])]
    public void Setup()
    {
        scenario = new MenuHandlerScenario();
        scenario.Tick();
    }

    [GlobalSetup(Target = nameof(OpenFrame))]
    public void SetupOpen()
    {
        Setup();
        scenario.Open();
        scenario.Tick();
    }

    [Benchmark]
    public void ClosedFrame() => scenario.Tick();

    [Benchmark]
    public void OpenFrame() => scenario.Tick();

    [Benchmark]
    public void OpenAndClose() => scenario.OpenAndClose();
}
