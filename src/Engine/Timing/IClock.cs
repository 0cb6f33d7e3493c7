namespace Engine.Timing;

/// <summary>A source of real (wall) time in seconds since it started.</summary>
public interface IClock
{
    double Seconds { get; }
}
