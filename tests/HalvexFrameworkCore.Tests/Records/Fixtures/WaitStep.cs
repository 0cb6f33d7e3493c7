/*
 * Event step with a time, whose count of successors is fixed at one.
 */
namespace HalvexFramework.Events.Steps;

public class WaitStep : CoreEventStep
{
    public float time = 1;

    public override int GetNextCount() => 1;
}
