namespace HalvexFramework.Bestiary;

/// <summary>Whether the battle AI and the checks that follow it only see what the player's bestiary knows of a foe.</summary>
public interface IBestiaryBattleUse
{
    bool UseInBattleAI { get; }
}
