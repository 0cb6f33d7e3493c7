/*
 * Gives the single-run tests a benchmark whose set-up, iteration and clean-up methods write to a
 * static list. A run creates its own instance, so the static list is where a test can read the
 * order of calls afterwards.
 */
using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using Engine.Diagnostics;

namespace Benchmarks.Tests.Runs;

/// <summary>A benchmark whose single run records what ran, with what sizes; "Broken" throws, "Quiet" hides an error.</summary>
public class ProbeBenchmark
{
    public static List<string> Calls { get; } = [];

    [Params(500, 5, 50)]
    public int Size { get; set; }

    [Params(1_000_000)]
    [SmokeValue(3)]
    public int Records { get; set; }

    [Params("b", "a")]
    public string Key { get; set; } = string.Empty;

    [GlobalSetup]
    public void Setup() => Calls.Add($"setup {Size} {Records} {Key}");

    /// <summary>
    /// Names Broken as its target, so a run of Broken calls this in place of Setup, while Sum, Add
    /// and Quiet get Setup.
    /// </summary>
    [GlobalSetup(Target = nameof(Broken))]
    public void BrokenSetup() => Calls.Add("broken setup");

    [IterationSetup]
    public void Iteration() => Calls.Add("iteration");

    [GlobalCleanup]
    public void Cleanup() => Calls.Add("cleanup");

    [Benchmark]
    public int Sum() => Size + Records;

    [Benchmark]
    [Arguments(7)]
    public int Add(int amount) => Size + amount;

    [Benchmark]
    public void Broken() => throw new InvalidOperationException("the scenario broke");

    [Benchmark]
    public void Quiet()
    {
        Log.Sink = new CapturingLogSink();
        Log.Error("the data file is missing");
    }
}
