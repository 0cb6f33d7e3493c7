/*
 * Turns the mean time of a finished benchmark into a throughput column, using only the statistics
 * in the summary, so it adds no measuring of its own.
 */
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Benchmarks.EnginePhysics;

/// <summary>Throughput of a benchmark whose operation is one ray: 10⁹ divided by the mean nanoseconds.</summary>
public sealed class RaysPerSecondColumn : IColumn
{
    public string Id => nameof(RaysPerSecondColumn);
    public string ColumnName => "Rays/s";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => "Rays cast per second (one operation is one ray)";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase)
    {
        // Stays null when the case has no report or no result statistics.
        double? mean = summary[benchmarkCase]?.ResultStatistics?.Mean;
        // A mean of 250 ns gives "4,000,000"; a null or zero mean fails the pattern and shows a
        // dash instead of being divided by.
        return mean is > 0 ? (1e9 / mean.Value).ToString("N0", CultureInfo.InvariantCulture) : "-";
    }

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;
}
