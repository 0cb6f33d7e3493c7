namespace HalvexFramework.Status;

/// <summary>A change of a status value over time. Its fields come with the status effects; until then it writes back the data it was read from.</summary>
public class StatusTimeChange : BaseRetainedData
{
}
