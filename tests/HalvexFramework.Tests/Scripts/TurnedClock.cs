namespace HalvexFramework.Tests.Scripts;

/// <summary>Real time that moves only when the test turns it on.</summary>
internal sealed class TurnedClock : TimeProvider
{
    private long ticks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => ticks;

    public void Advance(double seconds) => ticks += (long)(seconds * TimeSpan.TicksPerSecond);
}
