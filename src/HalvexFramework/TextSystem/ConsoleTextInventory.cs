namespace HalvexFramework.TextSystem;

/// <summary>A console text for content added to or removed from an inventory. Its fields come with the console texts; until then it writes back the data it was read from.</summary>
public class ConsoleTextInventory : BaseRetainedData
{
}
