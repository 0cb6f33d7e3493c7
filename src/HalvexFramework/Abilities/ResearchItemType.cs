namespace HalvexFramework.Abilities;

/// <summary>What finishing research of an item yields.</summary>
public enum ResearchItemType
{
    None = 0,
    Ability = 1,
    StatusValue = 2,
    Item = 3,
}
