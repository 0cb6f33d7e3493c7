namespace HalvexFramework.Grid;

/// <summary>The facing a grid formation position demands of its member.</summary>
public enum BattleGridFormationRotation
{
    None = 0,
    /// <summary>Face as the leader faces.</summary>
    Leader = 1,
    /// <summary>Face a set angle, relative to the leader's facing in local space.</summary>
    Select = 2,
}
