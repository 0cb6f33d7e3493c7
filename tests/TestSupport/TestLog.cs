using Engine.Diagnostics;

namespace TestSupport;

/// <summary>
/// The fixture's log sink: keeps every message and notes each error that arrived while no
/// <see cref="ExpectedLog"/> was open. Messages may come from worker threads (background scene loads).
/// </summary>
public sealed class TestLog : ILogSink
{
    private readonly object gate = new();
    private readonly List<(LogLevel Level, string Message)> entries = [];
    private readonly List<string> unexpected = [];
    private readonly List<ExpectedLog> open = [];

    public IReadOnlyList<(LogLevel Level, string Message)> Entries
    {
        get
        {
            lock (gate)
            {
                return entries.ToArray();
            }
        }
    }

    public IEnumerable<string> Errors => Of(LogLevel.Error);

    public IEnumerable<string> Warnings => Of(LogLevel.Warning);

    public IEnumerable<string> Infos => Of(LogLevel.Info);

    /// <summary>Errors logged while nothing expected them; the fixture fails the test on any.</summary>
    public IReadOnlyList<string> UnexpectedErrors
    {
        get
        {
            lock (gate)
            {
                return unexpected.ToArray();
            }
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            entries.Add((level, message));
            if (level == LogLevel.Error && open.Count == 0)
            {
                unexpected.Add(message);
            }

            foreach (ExpectedLog expected in open)
            {
                expected.Add(level, message);
            }
        }
    }

    internal ExpectedLog Expect()
    {
        var expected = new ExpectedLog(this);
        lock (gate)
        {
            open.Add(expected);
        }

        return expected;
    }

    internal void Close(ExpectedLog expected)
    {
        lock (gate)
        {
            open.Remove(expected);
        }
    }

    private IEnumerable<string> Of(LogLevel level) => Entries.Where(e => e.Level == level).Select(e => e.Message);
}
