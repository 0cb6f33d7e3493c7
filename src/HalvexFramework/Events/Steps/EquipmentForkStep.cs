/*
 * Branches the event on what the chosen combatants wear. Execute collects them, Exit picks the
 * step to go to, and StepFinished goes there. The NodeLinks methods present the same exits as
 * numbered links, so their count and order must stay in line with the condition array.
 */
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Goes on at the first condition a chosen combatant's part meets, combatants tried before conditions; exit 0
/// ("Failed", the step's own next) when none does.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class EquipmentForkStep : BaseEventStep
{
    public EventObjectSetting usedObject = new();
    public int partID;
    public bool checkBlockingPart;
    public EquipmentConditionNextNode?[] condition = [new EquipmentConditionNextNode()];

    private readonly List<Combatant> found = [];

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        EquipmentStepData.Older(data, ref usedObject, ref partID);
    }

    public override void Execute(BaseEvent baseEvent)
    {
        usedObject.GetCombatant(baseEvent, found);
        int exit = Exit();
        found.Clear();
        baseEvent.StepFinished(exit);
    }

    private int Exit()
    {
        // For combatants A and B and two conditions the order is A1, A2, B1, B2, so A meeting the
        // second condition wins over B meeting the first.
        foreach (Combatant? combatant in found)
        {
            // A combatant without this part is passed over, not tested as if the part were empty.
            if (combatant == null || !EquipmentStepData.InParts(combatant, partID))
            {
                continue;
            }
            EquipShortcut? piece = EquipmentStepData.Tested(combatant, partID, checkBlockingPart);
            foreach (EquipmentConditionNextNode? entry in condition)
            {
                // The piece can be null here, so each condition decides for itself what an empty
                // part means.
                if (entry != null && entry.Holds(piece))
                {
                    return entry.next;
                }
            }
        }
        return next;
    }

    public override string GetNextName(int index) => NodeLinks.ForkName(index, condition, static c => c?.GetInfoText());

    /// <summary>
    /// Null entries count too, which keeps link numbers tied to array positions: three entries give
    /// 4 exits.
    /// </summary>
    public override int GetNextCount() => condition.Length + 1;

    public override int GetNext(int index) => NodeLinks.ForkNext(index, next, condition);

    public override void SetNext(int index, int next) => NodeLinks.SetForkNext(index, next, ref this.next, condition);

    public override string GetNodeDetails() => EquipmentStepData.PartName(partID);
}
