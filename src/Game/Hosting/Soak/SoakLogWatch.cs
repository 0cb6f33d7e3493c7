using Engine.Diagnostics;

namespace Game.Hosting.Soak;

/// <summary>Passes every log line on to the sink it replaces and keeps the first error line of the run.</summary>
public sealed class SoakLogWatch : ILogSink, IDisposable
{
    private readonly ILogSink previous;

    public SoakLogWatch()
    {
        previous = Log.Sink;
        Log.Sink = this;
    }

    public string? FirstError { get; private set; }

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            FirstError ??= message;
        }
        previous.Write(level, message);
    }

    public void Dispose()
    {
        if (ReferenceEquals(Log.Sink, this))
        {
            Log.Sink = previous;
        }
    }
}
