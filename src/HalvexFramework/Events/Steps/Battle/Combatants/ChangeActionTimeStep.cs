/*
 * Names ActionTime as the value the base step changes: it reads it by Get, applies operator and
 * rounding, and stores the result by Set.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Changes the action times of the chosen combatants.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class ChangeActionTimeStep : BaseCombatantValueStep
{
    protected override float Get(CombatantBattle battle) => battle.ActionTime;

    protected override void Set(CombatantBattle battle, float changed) => battle.ActionTime = changed;
}
