/*
 * Checks the flush benchmark by the difference between two returned counts, then by the bytes
 * further calls allocate.
 */
using Benchmarks.Game;

namespace Benchmarks.Tests.Scenarios;

public sealed class ChangeFlushScenarioTests : HeadlessFixture
{
    public ChangeFlushScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void AThousandMarksFlushedTellEachBookOnceAndAllocateNothing()
    {
        var benchmark = new ChangeFlushBenchmark();
        benchmark.Setup();
        int before = benchmark.ThousandMarksFlushed();

        // The returned count runs on across calls, so one call accounts for just the difference,
        // 10.
        Assert.Equal(10, benchmark.ThousandMarksFlushed() - before);
        Assert.Equal(0, SteadyAllocation.Bytes(() => benchmark.ThousandMarksFlushed()));
    }
}
