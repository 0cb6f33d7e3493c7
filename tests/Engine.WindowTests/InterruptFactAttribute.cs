namespace Engine.WindowTests;

/// <summary>A test that interrupts a game it started: skipped where interrupts are ignored, as in a background job.</summary>
public sealed class InterruptFactAttribute : FactAttribute
{
    public const string Ignored = "This process ignores interrupts (it was started in the background), so the games it starts would too.";

    public InterruptFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "Interrupts are sent as Linux signals.";
        else if (GameProcess.InterruptsIgnored())
            Skip = Ignored;
    }
}
