namespace HalvexFramework.InventorySystem;

/// <summary>
/// One change of an inventory's content: its kind, ID, level (equipment level; -1 for items and money, 0 for
/// recipes and AI content) and the change of quantity, negative for removals.
/// </summary>
public delegate void InventoryChanged(Inventory inventory, ItemDropType type, int id, int level, int quantity);
