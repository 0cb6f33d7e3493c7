namespace Engine.WindowTests;

/// <summary>A test that interrupts a game it started: skipped where interrupts are ignored, as in a background job.</summary>
public sealed class InterruptFactAttribute : FactAttribute
{
    public const string Ignored = "This process ignores interrupts (it was started in the background), so the games it starts would too.";

    public const string NotLinux = "Interrupts are sent as Linux signals.";

    public InterruptFactAttribute()
    {
        Skip = SkipReason();
    }

    /// <summary>Why a test cannot interrupt the games it starts here; null when it can.</summary>
    public static string? SkipReason()
    {
        if (!OperatingSystem.IsLinux())
            return NotLinux;
        return GameProcess.InterruptsIgnored() ? Ignored : null;
    }
}
