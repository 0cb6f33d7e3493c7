namespace HalvexFramework.Events;

/// <summary>What a step leaves in charge of deciding, frame by frame, when its wait is over.</summary>
public interface IStepUpdate
{
    /// <summary>True when the wait is over; may change the index the event goes on at.</summary>
    bool Tick(float delta, BaseEvent baseEvent, ref int nextStep);
}
