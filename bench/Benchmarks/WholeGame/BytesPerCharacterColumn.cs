/*
 * Adds a summary column to BenchmarkDotNet that divides allocated bytes by the length of the
 * project's data text. GetValue first filters out cases without a usable figure, then takes the
 * text length from a cache keyed by list size, and formats the ratio. The overload with a style
 * ignores it and gives the same text.
 */
using System.Collections.Concurrent;
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Benchmarks.Shared;

namespace Benchmarks.WholeGame;

/// <summary>
/// The bytes the start-up of the generated large project allocates per character of its data text; the text's
/// length is measured once per list size in the process that prints the summary.
/// </summary>
public sealed class BytesPerCharacterColumn : IColumn
{
    private const string LargeCase = nameof(StartupBenchmark.StartLargeProject);

    private static readonly ConcurrentDictionary<int, long> Characters = new();

    public string Id => nameof(BytesPerCharacterColumn);
    public string ColumnName => "B/char";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => "Bytes allocated per character of the large project's data text";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase)
    {
        // Besides filtering, these patterns assign entries and bytes for the code below. A missing
        // report or an unmeasured allocation ends in a dash instead of an exception.
        if (benchmarkCase.Descriptor.WorkloadMethod.Name != LargeCase
            || benchmarkCase.Parameters[nameof(StartupBenchmark.EntriesPerList)] is not int entries
            || summary[benchmarkCase]?.GcStats is not { } gc
            || gc.GetBytesAllocatedPerOperation(benchmarkCase) is not long bytes)
        {
            return "-";
        }

        long characters = Characters.GetOrAdd(entries, StartupProjects.LargeCharacters);
        // The cast avoids integer division: 5,000 bytes over 2,000 characters gives 2.50, not 2. A
        // length of zero gives a dash.
        return characters > 0 ? (bytes / (double)characters).ToString("F2", CultureInfo.InvariantCulture) : "-";
    }

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;
}
