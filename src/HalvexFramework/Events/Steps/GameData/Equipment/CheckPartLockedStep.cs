using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events.Steps;

/// <summary>Passes when a chosen combatant's part is locked.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckPartLockedStep : BasePartCheckStep
{
    protected override bool Holds(EquipPartSlot slot) => slot.Locked;
}
