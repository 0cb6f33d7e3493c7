namespace HalvexFramework.Status;

/// <summary>A reward that raises a normal status value of the victors. Its fields come with the rewards; until then it writes back the data it was read from.</summary>
public class NormalStatusValueReward : BaseRetainedData
{
}
