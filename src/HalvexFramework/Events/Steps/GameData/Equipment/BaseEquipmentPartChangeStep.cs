using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>What the part list steps share: the part, added to or removed from one of the equipment's lists; a part the project does not have is left alone.</summary>
public abstract class BaseEquipmentPartChangeStep : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();
    public int partID;
    public SimpleChangeType change = SimpleChangeType.Add;

    protected override EventObjectSetting Chosen => usedObject;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        EquipmentStepData.Older(data, ref usedObject, ref partID);
    }

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        if (EquipmentStepData.InParts(combatant, partID))
        {
            Change(combatant.Equipment, change == SimpleChangeType.Add);
        }
    }

    protected abstract void Change(CombatantEquipment equipment, bool add);

    public override string GetNodeDetails() => change + " " + EquipmentStepData.PartName(partID);
}
