/*
 * Checks the single run against the probe benchmark: which methods are found, which values the
 * parameters get, the order of calls and how failures are reported. The probe's call list is
 * static and shared by these tests, so it is emptied before each.
 */
using Benchmarks.Shared;

namespace Benchmarks.Tests.Runs;

public sealed class SingleRunTests : HeadlessFixture
{
    public SingleRunTests()
        : base(startEngine: false)
    {
        // xUnit makes a new instance of the class for each test, so calls left by an earlier one
        // are gone before the next run.
        ProbeBenchmark.Calls.Clear();
    }

    [Fact]
    public void EveryBenchmarkMethodIsFound()
    {
        // Assert.Equal compares the order too, so this also holds Names to sorting by method name,
        // whatever order the probe declares them in.
        Assert.Equal(
            ["Benchmarks.Tests.Runs.ProbeBenchmark.Add", "Benchmarks.Tests.Runs.ProbeBenchmark.Broken", "Benchmarks.Tests.Runs.ProbeBenchmark.Quiet", "Benchmarks.Tests.Runs.ProbeBenchmark.Sum"],
            SingleRun.Names(typeof(ProbeBenchmark).Assembly).Where(n => n.Contains(nameof(ProbeBenchmark), StringComparison.Ordinal)));
        Assert.Contains("Benchmarks.EnginePhysics.RaycastBenchmark.NearestHit", SingleRun.Names(typeof(SmokeValueAttribute).Assembly));
    }

    [Fact]
    public void ARunTakesTheSmallestSizeTheSmokeValueAndTheFirstKeyAndSetsUpAndCleansUp()
    {
        SingleRun.Run(typeof(ProbeBenchmark), nameof(ProbeBenchmark.Add));

        Assert.Equal(["setup 5 3 b", "iteration", "cleanup"], ProbeBenchmark.Calls);
    }

    [Fact]
    public void ABenchmarkThatThrowsFailsNamingItselfAndStillCleansUp()
    {
        BenchmarkFailedException failure = Assert.Throws<BenchmarkFailedException>(() => SingleRun.Run(typeof(ProbeBenchmark), nameof(ProbeBenchmark.Broken)));

        Assert.StartsWith("Benchmark ProbeBenchmark.Broken (Size=5, Records=3, Key=b) failed: the scenario broke", failure.Message);
        Assert.IsType<InvalidOperationException>(failure.InnerException);
        // "broken setup" stands where "setup 5 3 b" would, and "cleanup" is there although the
        // method threw.
        Assert.Equal(["broken setup", "iteration", "cleanup"], ProbeBenchmark.Calls);
    }

    [Fact]
    public void AnErrorBehindABenchmarksOwnQuietLogStillFailsIt()
    {
        BenchmarkFailedException failure = Assert.Throws<BenchmarkFailedException>(() => SingleRun.Run(typeof(ProbeBenchmark), nameof(ProbeBenchmark.Quiet)));

        Assert.Contains("the data file is missing", failure.Message, StringComparison.Ordinal);
    }
}
