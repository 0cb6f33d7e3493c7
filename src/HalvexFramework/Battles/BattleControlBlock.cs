namespace HalvexFramework.Battles;

/// <summary>How a battle system blocks player or camera control.</summary>
public enum BattleControlBlock
{
    None = 0,
    Battle = 1,
    AllActions = 2,
    PlayerActions = 3,
}
