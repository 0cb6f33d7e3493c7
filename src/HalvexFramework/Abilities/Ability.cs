namespace HalvexFramework.Abilities;

/// <summary>One entry of the abilities list.</summary>
public class Ability : BaseIndexData
{
}
