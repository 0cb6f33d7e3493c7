namespace HalvexFramework.Status;

/// <summary>The moment at which a status effect's condition changes its status value.</summary>
public enum StatusConditionSetOn
{
    Apply = 0,
    Remove = 1,
    TurnStart = 2,
    TurnEnd = 3,
    Time = 4,
}
