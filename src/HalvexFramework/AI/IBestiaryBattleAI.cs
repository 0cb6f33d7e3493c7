namespace HalvexFramework.AI;

/// <summary>Whether the battle AI of player-controlled combatants knows of enemies only what the bestiary tells; the bestiary provides it.</summary>
public interface IBestiaryBattleAI
{
    bool UseInBattleAI { get; }
}
