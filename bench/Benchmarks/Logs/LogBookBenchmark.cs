using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;

namespace Benchmarks.Logs;

/// <summary>
/// The titles of 200 logs of ten texts, the content of a log of 20 texts, an idle change check (aim: no bytes idle),
/// and a log part's refresh listing the 200 by title.
/// </summary>
[MemoryDiagnoser]
public class LogBookBenchmark
{
    private LogBookScenario scenario = null!;

    [GlobalSetup]
    public void Setup() => scenario = new LogBookScenario(StartupProjects.Sample());

    [Benchmark]
    public int TitlesOf200Logs() => scenario.Titles();

    [Benchmark]
    public void ContentOf20Texts() => scenario.LongContent();

    [Benchmark]
    public void IdleFireChanged() => scenario.IdleFireChanged();

    [Benchmark]
    public void LogPartRefresh() => scenario.Refresh();
}
