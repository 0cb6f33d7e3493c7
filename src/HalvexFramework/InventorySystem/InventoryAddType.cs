namespace HalvexFramework.InventorySystem;

/// <summary>How a shortcut joins a list: as a new entry, onto equal entries first, or one entry per unit.</summary>
public enum InventoryAddType
{
    Add = 0,
    AutoStack = 1,
    AutoSplit = 2,
}
