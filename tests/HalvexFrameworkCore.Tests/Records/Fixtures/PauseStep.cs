/*
 * Event step with a time that reports one successor, whatever the time is.
 */
namespace HalvexFramework.Events.Steps;

public class PauseStep : CoreEventStep
{
    public float time = 1;

    public override int GetNextCount() => 1;
}
