using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Changes the turn values of the chosen combatants; a turn-based battle sorts its order again.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class ChangeTurnValueStep : BaseCombatantValueStep
{
    protected override float Get(CombatantBattle battle) => battle.TurnValue;

    protected override void Set(CombatantBattle battle, float changed)
    {
        battle.TurnValue = changed;
        battle.TurnValueDummy = battle.TurnValue;
    }

    protected override void Finished(BaseEvent baseEvent) => (Halvex.Battle.System as TurnBasedBattle)?.TurnValuesUpdated();
}
