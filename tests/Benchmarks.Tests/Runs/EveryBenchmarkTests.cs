using Benchmarks.Shared;

namespace Benchmarks.Tests.Runs;

/// <summary>Each benchmark method runs once at a tiny size, so a broken benchmark fails here and not at the next measurement.</summary>
public sealed class EveryBenchmarkTests : HeadlessFixture
{
    public EveryBenchmarkTests()
        : base(startEngine: false)
    {
    }

    public static TheoryData<string> Benchmarks => new(SingleRun.Names(typeof(SmokeValueAttribute).Assembly));

    [Theory]
    [MemberData(nameof(Benchmarks))]
    public void RunsOnceAtATinySize(string benchmark)
    {
        SingleRun.Run(typeof(SmokeValueAttribute).Assembly, benchmark);
    }
}
