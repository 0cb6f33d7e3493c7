namespace Engine.Diagnostics;

/// <summary>A capture of the log that restores the previous sink when disposed.</summary>
public sealed class CapturedLog : IDisposable
{
    private readonly ILogSink previous;

    internal CapturedLog(CapturingLogSink sink, ILogSink previous)
    {
        Sink = sink;
        this.previous = previous;
    }

    public CapturingLogSink Sink { get; }

    public IEnumerable<string> Errors => Sink.Errors;

    public IEnumerable<string> Warnings => Sink.Warnings;

    public void Dispose() => Log.Sink = previous;
}
