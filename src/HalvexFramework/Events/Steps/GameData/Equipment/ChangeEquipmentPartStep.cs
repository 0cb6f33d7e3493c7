using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Adds an extra part, or takes back one this step added; parts granted otherwise stay.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeEquipmentPartStep : BaseEquipmentPartChangeStep
{
    protected override void Change(CombatantEquipment equipment, bool add)
    {
        if (add)
        {
            equipment.AddEquipmentPart(partID);
        }
        else
        {
            equipment.RemoveEquipmentPart(partID);
        }
    }
}
