/*
 * Branches an event on the status of combatants. Execute fills the shared list, lets Exit search
 * it for a matching entry, empties it and finishes the step with the exit found. The remaining
 * overrides present the entries as outlets, with the step's own next as one more.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Goes on at the first entry whose status requirement a chosen combatant meets, combatants tried before entries;
/// exit 0 ("Failed", the step's own next) when none does.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class StatusForkStep : BaseEventStep
{
    public EventObjectSetting usedObject = new();
    public StatusRequirementNextNode?[] req = [new StatusRequirementNextNode()];

    private readonly List<Combatant> found = [];

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        BattleParticipants.OldActor(data, ref usedObject);
    }

    public override void Execute(BaseEvent baseEvent)
    {
        usedObject.GetCombatant(baseEvent, found);
        // Exit reads the shared list, so it has to run before the list is emptied.
        int exit = Exit();
        found.Clear();
        baseEvent.StepFinished(exit);
    }

    private int Exit()
    {
        // The order of combatants outweighs that of entries: if the first combatant meets only
        // entry 1 and the second meets entry 0, entry 1 wins.
        foreach (Combatant? combatant in found)
        {
            foreach (StatusRequirementNextNode? entry in req)
            {
                if (combatant != null && entry != null && entry.CheckRequirement(combatant))
                {
                    return entry.next;
                }
            }
        }
        return next;
    }

    public override string GetNextName(int index) => StatusRequirementNextNode.ExitName(req, index);

    public override int GetNextCount() => req.Length + 1;

    public override int GetNext(int index) => NodeLinks.ForkNext(index, next, req);

    /// <summary>
    /// The parameter hides the field, hence this.next, passed by reference so the failed exit can
    /// be relinked too.
    /// </summary>
    public override void SetNext(int index, int next) => NodeLinks.SetForkNext(index, next, ref this.next, req);
}
