/*
 * Adds a bytes-per-character column to the results of benchmarks using this config.
 */
using BenchmarkDotNet.Configs;

namespace Benchmarks.WholeGame;

public sealed class StartupBenchmarkConfig : ManualConfig
{
    public StartupBenchmarkConfig() => AddColumn(new BytesPerCharacterColumn());
}
