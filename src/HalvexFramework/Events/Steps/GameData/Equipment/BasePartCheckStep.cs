using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events.Steps;

/// <summary>A test of a part's slot that passes at the first chosen combatant whose slot holds; a part the project does not have fails.</summary>
public abstract class BasePartCheckStep : BaseEventCheckStep
{
    public EventObjectSetting usedObject = new();
    public int partID;

    private readonly List<Combatant> found = [];

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        EquipmentStepData.Older(data, ref usedObject, ref partID);
    }

    public override void Execute(BaseEvent baseEvent)
    {
        usedObject.GetCombatant(baseEvent, found);
        bool passed = false;
        foreach (Combatant? combatant in found)
        {
            if (combatant != null && EquipmentStepData.Slot(combatant, partID) is { } slot && Holds(slot))
            {
                passed = true;
                break;
            }
        }
        found.Clear();
        baseEvent.StepFinished(Outlet(passed));
    }

    protected abstract bool Holds(EquipPartSlot slot);

    public override string GetNodeDetails() => EquipmentStepData.PartName(partID);
}
