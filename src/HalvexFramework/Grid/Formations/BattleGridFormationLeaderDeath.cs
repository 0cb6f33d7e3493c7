namespace HalvexFramework.Grid;

/// <summary>What a grid formation does when its leader dies or leaves the battle.</summary>
public enum BattleGridFormationLeaderDeath
{
    /// <summary>A dead leader stays leader; a leader that leaves the battle ends the formation.</summary>
    Keep = 0,
    Break = 1,
    /// <summary>A new leader is chosen.</summary>
    Select = 2,
}
