namespace HalvexFramework.InventorySystem;

/// <summary>A change of a combatant's equipment parts. Its fields come with the equipment; until then it writes back the data it was read from.</summary>
public class EquipmentPartChange : BaseRetainedData
{
}
