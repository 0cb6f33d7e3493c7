using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Goes on at the first entry whose status requirement a chosen combatant meets, combatants tried before entries;
/// exit 0 ("Failed", the step's own next) when none does.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class StatusForkStep : CombatantForkStep
{
    public EventObjectSetting usedObject = new();
    public StatusRequirementNextNode?[] req = [new StatusRequirementNextNode()];

    protected override IReadOnlyList<INextNode?> Exits => req;

    protected override EventObjectSetting Chosen => usedObject;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        BattleParticipants.OldActor(data, ref usedObject);
    }

    protected override bool Meets(Combatant combatant, out int exit)
    {
        foreach (StatusRequirementNextNode? entry in req)
        {
            if (entry != null && entry.CheckRequirement(combatant))
            {
                exit = entry.next;
                return true;
            }
        }
        exit = -1;
        return false;
    }

    public override string GetNextName(int index) => StatusRequirementNextNode.ExitName(req, index);
}
