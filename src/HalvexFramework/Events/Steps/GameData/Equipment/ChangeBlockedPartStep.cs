using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Blocks a part (its piece goes into the inventory) or unblocks it, which equips nothing again.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeBlockedPartStep : BaseEquipmentPartChangeStep
{
    protected override void Change(CombatantEquipment equipment, bool add)
    {
        if (add)
        {
            equipment.AddBlockedEquipmentPart(partID);
        }
        else
        {
            equipment.RemoveBlockedEquipmentPart(partID);
        }
    }
}
