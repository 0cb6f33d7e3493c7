/*
 * Supplies the group, the change and the details prefix that the base step works with; one flag
 * decides whether a combatant is locked or unlocked.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Locks battle members in the battle group, or unlocks them.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class LockBattleMemberStep : GroupMemberStep
{
    public EventGroupSelection groupSelection = new();
    /// <summary>
    /// Off by default, so a newly made step unlocks.
    /// </summary>
    public bool doLock;

    protected override EventGroupSelection GroupSelection => groupSelection;

    protected override string DetailsPrefix => doLock ? "Lock " : "Unlock ";

    protected override void Change(Group group, Combatant combatant)
    {
        if (doLock)
        {
            group.LockBattleMember(combatant);
        }
        else
        {
            group.UnlockBattleMember(combatant);
        }
    }
}
