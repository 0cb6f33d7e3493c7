using HalvexFramework.Events.Steps;

namespace HalvexFramework.Events;

/// <summary>A step to be continued once its time has run out, while its event goes on.</summary>
public class ContinueStep
{
    public float time;

    public BaseEventStep? step;

    /// <summary>What the step's run keeps for the entry, so that a step run again meanwhile does not share it.</summary>
    public object? state;
}
