using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Hides a part's piece in the equipment viewers, or shows it again; a part is hidden once however often it is added.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeBlockedViewerStep : BaseEquipmentPartChangeStep
{
    protected override void Change(CombatantEquipment equipment, bool add)
    {
        if (add)
        {
            equipment.AddBlockedViewer(partID);
        }
        else
        {
            equipment.RemoveBlockedViewer(partID);
        }
    }
}
