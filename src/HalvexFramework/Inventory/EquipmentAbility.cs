namespace HalvexFramework.Inventory;

/// <summary>An ability that a level of a piece of equipment grants. Its fields come with the equipment; until then it writes back the data it was read from.</summary>
public class EquipmentAbility : BaseRetainedData
{
}
