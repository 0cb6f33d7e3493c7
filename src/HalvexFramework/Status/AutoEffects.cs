namespace HalvexFramework.Status;

/// <summary>Status effects kept on their owner, cast on those it hits or cast on its attackers. Its fields come with the status effects; until then it writes back the data it was read from.</summary>
public class AutoEffects : BaseRetainedData
{
}
