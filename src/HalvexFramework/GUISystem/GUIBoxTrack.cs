using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>
/// One part of a box's opening or closing (its fade, move or scale): a delay, then a run over its duration, eased.
/// The same track serves the opening and the closing; starting it again forgets the last run.
/// </summary>
public sealed class GUIBoxTrack
{
    private float delay;

    /// <summary>Seconds since the run (or the delay) began.</summary>
    public float Time { get; private set; }

    /// <summary>The run's length; a fade ends by its own colours instead.</summary>
    public float Duration { get; internal set; }

    public Interpolate.Function? Ease { get; private set; }

    /// <summary>Waiting out its delay before it runs.</summary>
    public bool Delayed { get; private set; }

    /// <summary>Delayed or running: not done.</summary>
    public bool Active { get; private set; }

    /// <summary>The run's time has reached its duration.</summary>
    public bool PastDuration => Time >= Duration;

    internal void Start(float delay, float duration, Interpolate.Function? ease)
    {
        this.delay = delay;
        Delayed = delay > 0;
        Time = 0;
        Duration = duration;
        Ease = ease;
        Active = true;
    }

    /// <summary>Ends the run where it stands.</summary>
    internal void Stop()
    {
        Active = false;
        Delayed = false;
    }

    /// <summary>Forgets the last run altogether.</summary>
    internal void Clear()
    {
        Stop();
        Time = 0;
        Ease = null;
    }

    /// <summary>Adds a tick; false while the delay lasts, the tick that ends it included (its rest is dropped).</summary>
    internal bool Advance(float t)
    {
        Time += t;
        if (!Delayed)
        {
            return true;
        }
        if (Time >= delay)
        {
            Time = 0;
            Delayed = false;
        }
        return false;
    }
}
