namespace HalvexFramework.GUISystem;

/// <summary>An image portrait standing for one portrait type. Its image keys pass through as read until the portraits come.</summary>
public class TypeImagePortrait : BaseRetainedData, IPortrait
{
    public int typeID;
}
