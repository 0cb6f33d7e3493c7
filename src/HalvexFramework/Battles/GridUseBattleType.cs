namespace HalvexFramework.Battles;

/// <summary>Which grid an arena's battle uses.</summary>
public enum GridUseBattleType
{
    NoGrid = 0,
    NearestGrid = 1,
    DefinedGrid = 2,
}
