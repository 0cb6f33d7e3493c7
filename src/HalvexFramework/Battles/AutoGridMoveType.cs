namespace HalvexFramework.Battles;

/// <summary>When a player-controlled combatant's choice starts with the grid move.</summary>
public enum AutoGridMoveType
{
    None = 0,
    FirstAction = 1,
    Always = 2,
}
