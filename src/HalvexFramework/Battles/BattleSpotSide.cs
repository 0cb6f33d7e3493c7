namespace HalvexFramework.Battles;

/// <summary>The side whose spots a joining combatant takes.</summary>
public enum BattleSpotSide
{
    Player = 0,
    Ally = 1,
    Enemy = 2,
}
