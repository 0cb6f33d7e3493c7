using HalvexFramework.Behaviours;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>The enabled equipment viewers on the objects and their children that have no combatant yet take the one on their own object.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class EquipmentViewerCombatantStep : BaseEventStep
{
    public EventObjectSetting usedObject = new();

    public override void Execute(BaseEvent baseEvent)
    {
        foreach (EquipmentViewer viewer in ComponentHelper.GetAllInChildren<EquipmentViewer>(usedObject.GetObject(baseEvent)))
        {
            if (viewer.enabled)
            {
                viewer.FindCombatant();
            }
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => usedObject.GetInfoText();
}
