using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Battles;

/// <summary>What a combatant's death does to the battle: its death action, leaving the battle and the battle's end.</summary>
public sealed class BattleDeathFlow : IBattleDeath
{
    /// <summary>The natural death goes first; a system that kills at once performs it there and then.</summary>
    public void StartDeathAction(Combatant combatant)
    {
        if (Halvex.Battle is { } battle)
        {
            battle.Actions.Unshift(new DeathAction(combatant, true));
        }
        else
        {
            combatant.Status.HasDied();
        }
    }

    public void RemoveChoosingCombatant(Combatant combatant) => Halvex.Battle.RemoveChoosingCombatant(combatant);

    /// <summary>A combatant that is not in a battle has none to leave.</summary>
    public void RemoveCombatant(Combatant combatant)
    {
        if (combatant.Battle.InBattle)
        {
            Halvex.Battle.RemoveCombatant(combatant, true);
        }
    }

    /// <summary>In a battle of real-time areas only the game can be over; any other battle checks its end.</summary>
    public void CheckBattleEnd(Combatant combatant)
    {
        if (Halvex.Battle is not { } battle)
        {
            return;
        }
        if (battle.IsRealTimeArea)
        {
            CheckGameOver();
        }
        else
        {
            battle.CheckBattleEnd();
        }
    }

    /// <summary>The battle counts the kill, takes the enemy's gains and lets it leave.</summary>
    public void EnemyDefeated(Combatant combatant)
    {
        if (combatant.Battle.InBattle && Halvex.Battle is { } battle)
        {
            battle.EnemyDefeated(combatant);
        }
    }

    public bool IsEnemyOfPlayer(Combatant combatant) => combatant.HasGroup && combatant.Group.IsEnemy(Halvex.Game.ActiveGroup.Leader);

    public void CheckGameOver() => Halvex.Game.CheckGameOver();

    /// <summary>The group tells its spawner once every battle member is dead, and only when it respawns.</summary>
    public void CheckSpawner(Group group) => group.CheckSpawner(false);
}
