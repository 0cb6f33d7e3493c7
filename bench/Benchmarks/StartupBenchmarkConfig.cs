/*
 * Adds a BytesPerCharacterColumn to the summary of benchmarks using this config.
 */
using BenchmarkDotNet.Configs;

namespace Benchmarks;

public sealed class StartupBenchmarkConfig : ManualConfig
{
    public StartupBenchmarkConfig() => AddColumn(new BytesPerCharacterColumn());
}
