namespace HalvexFramework.InventorySystem;

/// <summary>A piece of content put into a shortcut slot at start. Its fields come with the shortcut slots; until then it writes back the data it was read from.</summary>
public class ShortcutSlotAssignment : BaseRetainedData
{
}
