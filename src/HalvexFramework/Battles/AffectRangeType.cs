namespace HalvexFramework.Battles;

/// <summary>When an affect range widens an action's targets: never, at each calculation, or when the action is performed.</summary>
public enum AffectRangeType
{
    None = 0,
    Calculation = 1,
    Execution = 2,
}
