namespace HalvexFramework.InventorySystem;

/// <summary>The equipment parts, weapons and armours a combatant or class may use. Its fields come with the equipment; until then it writes back the data it was read from.</summary>
public class AvailableEquipment : BaseRetainedData
{
}
