namespace Engine.Timing;

/// <summary>A clock that moves only when told to, so tests can step time exactly.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(double seconds = 0)
    {
        Seconds = seconds;
    }

    public double Seconds { get; set; }

    public void Advance(double seconds) => Seconds += seconds;
}
