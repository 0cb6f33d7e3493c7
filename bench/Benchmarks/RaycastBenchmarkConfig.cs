/*
 * Adds a rays-per-second column to the summary of benchmarks using this config.
 */
using BenchmarkDotNet.Configs;

namespace Benchmarks;

public sealed class RaycastBenchmarkConfig : ManualConfig
{
    public RaycastBenchmarkConfig() => AddColumn(new RaysPerSecondColumn());
}
