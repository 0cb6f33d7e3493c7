using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>No battle flow: a death action ends at once, and a death has no consequences beyond the combatant. The run's default until a subsystem installs its own.</summary>
internal sealed class NoBattleDeath : IBattleDeath
{
    internal static readonly NoBattleDeath Instance = new();

    public void StartDeathAction(Combatant combatant) => combatant.Status.HasDied();

    public void RemoveChoosingCombatant(Combatant combatant)
    {
    }

    public void RemoveCombatant(Combatant combatant)
    {
    }

    public void CheckBattleEnd(Combatant combatant)
    {
    }

    public void EnemyDefeated(Combatant combatant)
    {
    }

    public bool IsEnemyOfPlayer(Combatant combatant) => false;

    public void CheckGameOver()
    {
    }

    public void CheckSpawner(Group group)
    {
    }
}
