namespace HalvexFramework.Combatants;

/// <summary>When a battle lifts the player's control or camera block during a combatant's turn.</summary>
public enum AllowTurnControl
{
    None = 0,
    Always = 1,
    WhileChoosing = 2,
    WhileInAction = 3,
}
