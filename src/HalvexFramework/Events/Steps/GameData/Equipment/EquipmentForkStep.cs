/*
 * Routes an event by what chosen combatants have on one equipment part. Meets looks up the piece
 * once per combatant through EquipmentStepData.Tested, then offers it to the conditions in array
 * order and hands back the next of the first that holds.
 */
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Goes on at the first condition a chosen combatant's part meets, combatants tried before conditions; exit 0
/// ("Failed", the step's own next) when none does.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class EquipmentForkStep : CombatantForkStep
{
    public EventObjectSetting usedObject = new();
    public int partID;
    public bool checkBlockingPart;
    public EquipmentConditionNextNode?[] condition = [new EquipmentConditionNextNode()];

    protected override IReadOnlyList<INextNode?> Exits => condition;

    protected override EventObjectSetting Chosen => usedObject;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        EquipmentStepData.Older(data, ref usedObject, ref partID);
    }

    protected override bool Meets(Combatant combatant, out int exit)
    {
        // Tested also gives null for a part out of range, so without this test a condition that
        // accepts an empty part could match a combatant lacking the part.
        if (EquipmentStepData.InParts(combatant, partID))
        {
            EquipShortcut? piece = EquipmentStepData.Tested(combatant, partID, checkBlockingPart);
            // Array order decides: if entries 1 and 2 both hold, entry 1's exit is taken.
            foreach (EquipmentConditionNextNode? entry in condition)
            {
                if (entry != null && entry.Holds(piece))
                {
                    exit = entry.next;
                    return true;
                }
            }
        }
        exit = -1;
        return false;
    }

    public override string GetNextName(int index) => NodeLinks.ForkName(index, condition, static c => c?.GetInfoText());

    public override string GetNodeDetails() => EquipmentStepData.PartName(partID);
}
