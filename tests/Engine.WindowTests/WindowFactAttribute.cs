namespace Engine.WindowTests;

/// <summary>
/// A test that opens a window: skipped without an X server, where the window library would crash the run, and
/// without xdotool, which the window tests drive and find their windows with. With <see cref="Interrupts"/> it is
/// skipped too where it could not interrupt its game, which would otherwise run to its bound with nothing to see.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public const string NoDisplay = "DISPLAY is not set: no X server to open a window on.";

    public const string NoXdotool = "xdotool is not installed: the window tests drive and find their windows with it.";

    public WindowFactAttribute()
    {
        Skip = SkipReason();
    }

    /// <summary>Whether the test interrupts the game it started.</summary>
    public bool Interrupts
    {
        get;
        init
        {
            field = value;
            if (value)
                Skip ??= InterruptFactAttribute.SkipReason();
        }
    }

    /// <summary>Why window tests cannot run here; null when they can.</summary>
    public static string? SkipReason()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return NoDisplay;
        return Xdotool.Installed ? null : NoXdotool;
    }
}
