namespace HalvexFramework.Status;

/// <summary>One entry of the statusTypes list.</summary>
public class StatusType : BaseIndexData
{
}
