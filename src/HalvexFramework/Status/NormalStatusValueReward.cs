namespace HalvexFramework.Status;

/// <summary>A reward that raises a normal status value of the victors.</summary>
public class NormalStatusValueReward : StatusValueReward
{
}
