using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Changes or resets the durability of the weapons and armours in the chosen combatants' inventories that fit a part
/// (or any part); a piece of a shared inventory changes once, with the first member chosen.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeInventoryDurabilityStep : DurabilityChangeStep
{
    public bool weapons = true;
    public bool armors = true;
    public bool anyPart;

    private readonly HashSet<EquipShortcut> handled = [];

    protected override string PartText => DurabilitySteps.Part(anyPart, "Any Part ", partID);

    protected override void ChangePieces(Combatant combatant)
    {
        foreach (EquipShortcut piece in combatant.Inventory.GetEquipmentByPart(anyPart ? -1 : partID, weapons, armors))
        {
            if (handled.Add(piece))
            {
                Change(piece, combatant);
            }
        }
    }

    protected override void Finished(BaseEvent baseEvent) => handled.Clear();
}
