using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events.Steps;

/// <summary>Passes when a chosen combatant's part is available.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckPartAvailableStep : BasePartCheckStep
{
    protected override bool Holds(EquipPartSlot slot) => slot.Available;
}
