namespace HalvexFramework.GUI;

/// <summary>The notification shown when content is added or removed. Its fields come with the notifications; until then it writes back the data it was read from.</summary>
public class InventoryNotification : BaseRetainedData
{
}
