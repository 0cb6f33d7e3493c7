using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;

namespace Benchmarks.UI;

/// <summary>100 item notifications queued and shown one after the other until the queue is empty.</summary>
[MemoryDiagnoser]
public class NotificationQueueBenchmark
{
    private NotificationQueueScenario scenario = null!;

    [GlobalSetup]
    public void Setup()
    {
        scenario = new NotificationQueueScenario(StartupProjects.Sample());
        scenario.Round();
    }

    [GlobalCleanup]
    public void Cleanup() => scenario.Dispose();

    [Benchmark]
    public int HundredQueued() => scenario.Round();
}
