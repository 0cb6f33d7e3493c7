namespace HalvexFramework.InventorySystem;

/// <summary>A group's shared list of shortcut slots; its slots come with the group shortcut lists.</summary>
public class GroupShortcutList
{
}
