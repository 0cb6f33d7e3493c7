namespace Engine.Diagnostics;

/// <summary>The engine's log. Every subsystem reports failures here; the sink is swappable.</summary>
public static class Log
{
    private static ILogSink sink = new ConsoleLogSink();

    public static ILogSink Sink
    {
        get => sink;
        set => sink = value ?? new ConsoleLogSink();
    }

    /// <summary>Back to the console.</summary>
    internal static void Reset() => sink = new ConsoleLogSink();

    public static void Info(string message) => sink.Write(LogLevel.Info, message);

    public static void Warning(string message) => sink.Write(LogLevel.Warning, message);

    public static void Error(string message) => sink.Write(LogLevel.Error, message);

    /// <summary>Installs a capturing sink and returns it; the previous sink comes back on dispose.</summary>
    public static CapturedLog Capture()
    {
        var capture = new CapturingLogSink();
        ILogSink previous = sink;
        sink = capture;
        return new CapturedLog(capture, previous);
    }
}
