namespace HalvexFramework.InventorySystem;

/// <summary>A rule that adds new content to shortcut slots or closes their gaps. Its fields come with the shortcut slots; until then it writes back the data it was read from.</summary>
public class AutoShortcutSlots : BaseRetainedData
{
}
