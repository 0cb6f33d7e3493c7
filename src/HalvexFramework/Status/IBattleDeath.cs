using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>What battles, spawners and the game do when a combatant dies; the battle flow provides it.</summary>
public interface IBattleDeath
{
    /// <summary>Queues (or performs at once, when the battle system kills at once) the combatant's death action; its end calls <see cref="CombatantStatus.HasDied"/>.</summary>
    void StartDeathAction(Combatant combatant);

    void RemoveChoosingCombatant(Combatant combatant);

    /// <summary>Takes the combatant out of the battle, as died.</summary>
    void RemoveCombatant(Combatant combatant);

    /// <summary>A player combatant died in battle: a battle of real-time areas checks for game over, any other for its end.</summary>
    void CheckBattleEnd(Combatant combatant);

    /// <summary>Counts the combatant as a defeated enemy and collects its gains.</summary>
    void EnemyDefeated(Combatant combatant);

    /// <summary>Whether the combatant's group is an enemy of the active player group's leader.</summary>
    bool IsEnemyOfPlayer(Combatant combatant);

    void CheckGameOver();

    /// <summary>The group's spawner checks whether it respawns; nothing for a group no spawner made.</summary>
    void CheckSpawner(Group group);
}
