namespace Engine.Diagnostics;

/// <summary>Receives every log message; tests install a capturing sink.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
