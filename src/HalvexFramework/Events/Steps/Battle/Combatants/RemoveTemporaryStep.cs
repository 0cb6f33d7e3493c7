/*
 * Works through three reused lists: the chosen combatants, their distinct groups, and each group's
 * temporary members, which then go through Group.Remove. A chosen combatant only leads to its
 * group, so it is removed only when marked itself, while marked members nobody chose go too. The
 * lists are emptied before the step finishes, so no combatant or group is held between runs.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Removes the temporary members of the chosen combatants' groups, each group once.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class RemoveTemporaryStep : BaseEventStep
{
    public EventObjectSetting usedObject = new();
    public bool destroy = true;
    public bool showNotification = true;
    public bool showConsole = true;

    private readonly List<Combatant> found = [];
    private readonly List<Group> groups = [];
    private readonly List<Combatant> temporary = [];

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        BattleParticipants.OldActor(data, ref usedObject);
    }

    public override void Execute(BaseEvent baseEvent)
    {
        found.Clear();
        usedObject.GetCombatant(baseEvent, found);
        foreach (Combatant combatant in found)
        {
            // Three combatants from groups A, A and B give the list A, B; one without a group adds
            // nothing.
            if (combatant.HasGroup && !groups.Contains(combatant.Group))
            {
                groups.Add(combatant.Group);
            }
        }
        foreach (Group group in groups)
        {
            temporary.Clear();
            // Members are collected first and removed in a second loop, because removing from a
            // list while foreach walks it would throw.
            foreach (Combatant member in group.GetGroup())
            {
                if (member.IsTemporary)
                {
                    temporary.Add(member);
                }
            }
            foreach (Combatant member in temporary)
            {
                group.Remove(member, true, destroy, showNotification, showConsole);
            }
        }
        temporary.Clear();
        groups.Clear();
        found.Clear();
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => usedObject.GetInfoText();
}
