namespace HalvexFramework.Bestiary;

/// <summary>When the bestiary learns one kind of knowledge about an enemy by itself.</summary>
public enum BestiaryLearnType
{
    /// <summary>Never by itself; only completing the entry reveals it.</summary>
    None = 0,

    /// <summary>When the enemy joins a battle.</summary>
    Encounter = 1,

    /// <summary>When a player-controlled combatant attacks the enemy.</summary>
    Attack = 2,

    /// <summary>When the enemy attacks a player-controlled combatant.</summary>
    AttackedBy = 3,

    /// <summary>When the enemy is defeated after a player-controlled combatant attacked it.</summary>
    Death = 4,
}
