namespace HalvexFramework.Battles;

/// <summary>One entry of the loot list.</summary>
public class Loot : BaseIndexData
{
}
