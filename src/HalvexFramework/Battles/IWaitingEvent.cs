namespace HalvexFramework.Battles;

/// <summary>An event whose step waits for a gains collection; it goes on at the step it is given.</summary>
public interface IWaitingEvent
{
    void StepFinished(int next);
}
