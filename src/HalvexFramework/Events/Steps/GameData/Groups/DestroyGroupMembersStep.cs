namespace HalvexFramework.Events.Steps;

/// <summary>Destroys the spawned objects of the group's members, all but its leader's.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class DestroyGroupMembersStep : BaseEventStep
{
    public EventGroupSelection groupSelection = new();

    public override void Execute(BaseEvent baseEvent)
    {
        groupSelection.GetGroup(baseEvent).DestroySpawnedGroup();
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => groupSelection.GetInfoText();
}
