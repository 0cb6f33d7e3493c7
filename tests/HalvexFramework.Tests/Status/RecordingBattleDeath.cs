/*
 * Stands in for battles, spawners and the game while a combatant dies, adding a fixed word to one
 * list per request so that a test can compare the order of the steps. Which combatant or group was
 * passed is not kept.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Status;

/// <summary>Records what a death asks of battles, spawners and the game, one line per call.</summary>
internal sealed class RecordingBattleDeath : IBattleDeath
{
    public List<string> Calls { get; } = [];

    public bool EnemyOfPlayer { get; set; }

    public void StartDeathAction(Combatant combatant) => Calls.Add("death action");

    public void RemoveChoosingCombatant(Combatant combatant) => Calls.Add("remove choosing");

    public void RemoveCombatant(Combatant combatant) => Calls.Add("remove");

    public void CheckBattleEnd(Combatant combatant) => Calls.Add("battle end");

    public void EnemyDefeated(Combatant combatant) => Calls.Add("defeated");

    /// <summary>
    /// Answers from the flag the test sets and leaves no entry in the list.
    /// </summary>
    public bool IsEnemyOfPlayer(Combatant combatant) => EnemyOfPlayer;

    public void CheckGameOver() => Calls.Add("game over");

    public void CheckSpawner(Group group) => Calls.Add("spawner");
}
