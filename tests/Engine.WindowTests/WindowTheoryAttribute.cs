namespace Engine.WindowTests;

/// <summary>A table of window cases: skipped without an X server or xdotool, like <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        Skip = WindowFactAttribute.SkipReason();
    }

    /// <summary>Whether the cases interrupt the games they start, as <see cref="WindowFactAttribute.Interrupts"/>.</summary>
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
}
