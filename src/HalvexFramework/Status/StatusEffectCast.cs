namespace HalvexFramework.Status;

/// <summary>The one way to add, remove or toggle a status effect. Its fields come with the status effects; until then it writes back the data it was read from.</summary>
public class StatusEffectCast : BaseRetainedData
{
}
