namespace HalvexFramework.Status;

/// <summary>What a status effect's duration counts: nothing, turns at their start or end, or seconds.</summary>
public enum EndAfterType
{
    None = 0,
    TurnStart = 1,
    TurnEnd = 2,
    Time = 3,
}
