using Engine.Diagnostics;

namespace TestSupport;

/// <summary>
/// What was logged while it was open. Errors logged then are expected: they do not fail the test, which
/// checks them itself. Close it (dispose) to make later errors unexpected again; the fixture closes it at the end.
/// </summary>
public sealed class ExpectedLog : IDisposable
{
    private readonly TestLog log;
    private readonly List<(LogLevel Level, string Message)> entries = [];

    internal ExpectedLog(TestLog log) => this.log = log;

    public IReadOnlyList<(LogLevel Level, string Message)> Entries
    {
        get
        {
            lock (entries)
            {
                return entries.ToArray();
            }
        }
    }

    public IEnumerable<string> Errors => Of(LogLevel.Error);

    public IEnumerable<string> Warnings => Of(LogLevel.Warning);

    public IEnumerable<string> Infos => Of(LogLevel.Info);

    public void Dispose() => log.Close(this);

    internal void Add(LogLevel level, string message)
    {
        lock (entries)
        {
            entries.Add((level, message));
        }
    }

    private IEnumerable<string> Of(LogLevel level) => Entries.Where(e => e.Level == level).Select(e => e.Message);
}
