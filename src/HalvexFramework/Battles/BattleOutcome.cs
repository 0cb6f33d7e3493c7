namespace HalvexFramework.Battles;

/// <summary>How a battle ended.</summary>
public enum BattleOutcome
{
    None = 0,
    Victory = 1,
    Escape = 2,
    Defeat = 3,
    LeaveArena = 4,
}
