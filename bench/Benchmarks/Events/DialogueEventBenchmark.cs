using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;

namespace Benchmarks.Events;

/// <summary>A frame with a dialogue open and its event waiting for it, on each drawing path (aim: no bytes).</summary>
[MemoryDiagnoser]
public class DialogueEventBenchmark
{
    private DialogueEventScenario scenario = null!;

    [Params(false, true)]
    public bool NewUI { get; set; }

    [GlobalSetup]
    public void Setup() => scenario = new DialogueEventScenario(StartupProjects.Sample(), NewUI);

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public void WaitingFrame() => scenario.Frame();
}
