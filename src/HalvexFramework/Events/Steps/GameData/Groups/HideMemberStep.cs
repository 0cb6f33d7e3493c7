using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Hides active members (out of the battle group and its locks, still members) or unhides them.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class HideMemberStep : GroupMemberStep
{
    public EventGroupSelection groupSelection = new();
    public bool doHide;

    protected override EventGroupSelection GroupSelection => groupSelection;

    protected override string DetailsPrefix => doHide ? "Hide " : "Unhide ";

    protected override void Change(Group group, Combatant combatant)
    {
        if (doHide)
        {
            group.HideMember(combatant);
        }
        else
        {
            group.UnhideMember(combatant);
        }
    }
}
