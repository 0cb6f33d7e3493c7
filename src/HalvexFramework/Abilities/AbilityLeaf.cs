namespace HalvexFramework.Abilities;

/// <summary>A leaf of an ability tree. Its fields come with the ability trees; until then it writes back the data it was read from.</summary>
public class AbilityLeaf : BaseRetainedData
{
}
