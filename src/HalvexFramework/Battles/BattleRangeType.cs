namespace HalvexFramework.Battles;

/// <summary>How a range is given: none, a named template or a range of its own.</summary>
public enum BattleRangeType
{
    None = 0,
    Template = 1,
    Custom = 2,
}
