namespace HalvexFramework.InventorySystem;

/// <summary>One entry of the equipmentParts list.</summary>
public class EquipmentPart : BaseIndexData
{
}
