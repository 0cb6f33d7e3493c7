namespace HalvexFramework.GUI;

/// <summary>The inventory's notifications. Its fields come with the notifications; until then it writes back the data it was read from.</summary>
public class InventoryNotificationSettings : BaseRetainedData
{
}
