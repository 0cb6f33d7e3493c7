using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Passes when a chosen combatant's part holds nothing (None) or a piece of the kind, any or the one of equipID; a
/// linked part is tested at the part that links it, a blocked one at its blocker when asked.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckEquipmentStep : BaseEventCheckStep
{
    public EventObjectSetting usedObject = new();
    public int partID;
    public bool checkBlockingPart;
    public EquipSet equip = EquipSet.None;
    public bool checkPart;
    public int equipID;

    private readonly List<Combatant> found = [];

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        EquipmentStepData.Older(data, ref usedObject, ref partID);
        OlderStepData.Int(data, "id3", ref equipID);
    }

    public override void Execute(BaseEvent baseEvent)
    {
        usedObject.GetCombatant(baseEvent, found);
        bool passed = false;
        foreach (Combatant? combatant in found)
        {
            if (combatant != null && EquipmentStepData.InParts(combatant, partID) && Holds(EquipmentStepData.Tested(combatant, partID, checkBlockingPart)))
            {
                passed = true;
                break;
            }
        }
        found.Clear();
        baseEvent.StepFinished(Outlet(passed));
    }

    private bool Holds(EquipShortcut? piece) => equip == EquipSet.None
        ? piece == null
        : piece != null && piece.Type == equip && (checkPart || piece.ID == equipID);

    public override string GetNodeDetails() => EquipmentStepData.PartName(partID);
}
