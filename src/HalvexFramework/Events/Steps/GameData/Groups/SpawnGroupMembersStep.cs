using Engine.Objects;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Spawns the group's members around its leader, when the leader is in the scene.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class SpawnGroupMembersStep : BaseEventStep
{
    public EventGroupSelection groupSelection = new();

    /// <summary>Only battle members are spawned; off: all members.</summary>
    public bool battleGroup = true;

    /// <summary>Members already in the scene are spawned again.</summary>
    public bool respawnCreated;

    public override void Execute(BaseEvent baseEvent)
    {
        Group group = groupSelection.GetGroup(baseEvent);
        if (group.Leader?.GameObject is { } leader && !EngineObject.IsMissing(leader))
        {
            group.SpawnGroup(battleGroup, !respawnCreated);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => (battleGroup ? "Battle Group" : "Whole Group") + (respawnCreated ? ", respawn" : string.Empty);
}
