/*
 * Gives the base value step its access to one of two bars: the base passes what Get returns
 * through the operator and stores the result by Set. Both must follow usedActionBar alike, or one
 * bar's result would overwrite the other.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Changes the action bars, or the used action bars, of the chosen combatants.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class ChangeActionBarStep : BaseCombatantValueStep
{
    public bool usedActionBar;

    protected override float Get(CombatantBattle battle) => usedActionBar ? battle.UsedActionBar : battle.ActionBar;

    protected override void Set(CombatantBattle battle, float changed)
    {
        if (usedActionBar)
        {
            battle.UsedActionBar = changed;
        }
        else
        {
            battle.ActionBar = changed;
        }
    }
}
