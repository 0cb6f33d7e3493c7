namespace HalvexFramework.InventorySystem;

/// <summary>What a run-time equipment part change touches.</summary>
public enum EquipPartChangeType
{
    AdditionalPart = 0,
    BlockedPart = 1,
    BlockedViewer = 2,
}
