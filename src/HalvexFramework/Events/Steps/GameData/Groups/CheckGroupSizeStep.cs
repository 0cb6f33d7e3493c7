/*
 * Counts the members of the selected group and picks the outlet by comparing that count with a
 * value worked out when the step runs.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Compares the number of the group's active members, or battle members, with a value.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckGroupSizeStep : BaseEventCheckStep
{
    public EventGroupSelection groupSelection = new();
    public bool onlyBattle;
    public ValueCheck check = ValueCheck.IsEqual;
    public EventFloat value = new();

    public override void Execute(BaseEvent baseEvent)
    {
        Group group = groupSelection.GetGroup(baseEvent);
        // With four active members of whom three are in the battle group, this gives 3 when
        // onlyBattle is set and 4 otherwise.
        int count = onlyBattle ? group.GetBattle().Count : group.GetGroup().Count;
        baseEvent.StepFinished(Outlet(ValueHelper.CheckValue(count, value.GetValue(baseEvent), check)));
    }

    public override string GetNodeDetails() => (onlyBattle ? "(Battle) " : string.Empty) + check + " " + value.GetInfoText();
}
