namespace Engine.WindowTests;

/// <summary>A test that opens a window: skipped without an X server, where the window library would crash the run.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public const string NoDisplay = "DISPLAY is not set: no X server to open a window on.";

    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = NoDisplay;
    }
}
