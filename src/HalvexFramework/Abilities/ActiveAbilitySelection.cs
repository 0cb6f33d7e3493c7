namespace HalvexFramework.Abilities;

/// <summary>A chosen active ability and level. Its fields come with the abilities; until then it writes back the data it was read from.</summary>
public class ActiveAbilitySelection : BaseRetainedData
{
}
