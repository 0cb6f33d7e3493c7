using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>The end of an action's turn as its battle system counts it: the cost on its user's bars, and the counter attacks it drew.</summary>
internal static class ActionSettlement
{
    /// <summary>What the action reserved when it was chosen is released; what it used up goes when it used its time.</summary>
    public static void SettleCost(Combatant user, Battle? battle, float actionCost, bool consumeTime)
    {
        CombatantBattle bars = user.Battle;
        switch (battle?.System)
        {
            case ActiveTimeBattle activeTime when actionCost > 0:
                bars.UsedActionBar -= actionCost;
                if (consumeTime)
                {
                    bars.ActionBar = MathF.Min(bars.ActionBar - actionCost, activeTime.maxTimebar);
                }
                break;
            case TurnBasedBattle turnBased:
                if (consumeTime)
                {
                    bars.TurnValue = turnBased.TurnValueAfterAction(user);
                    bars.ActionBar -= actionCost;
                }
                bars.UsedActionBar -= actionCost;
                break;
            case PhaseBattle:
                bars.UsedActionBar -= actionCost;
                if (consumeTime)
                {
                    bars.ActionBar -= actionCost;
                    bars.TurnValue = 0;
                }
                break;
        }
    }

    /// <summary>Each available countering combatant with a counter attack queues it against the user, first in line.</summary>
    public static void QueueCounters(List<Combatant> counter, Combatant user, Battle? battle)
    {
        for (int i = 0; i < counter.Count; i++)
        {
            Combatant countering = counter[i];
            if (countering == null || countering.Actions.ActionState != CombatantActionState.Available
                || countering.Abilities.GetCounterAttack() is not { } ability)
            {
                continue;
            }
            AbilityAction attack = ability.CreateAction(countering);
            attack.SetTarget(user);
            if (battle != null)
            {
                battle.Actions.Unshift(attack);
            }
        }
    }
}
