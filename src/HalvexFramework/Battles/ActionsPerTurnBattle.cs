using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>
/// What the turn-based and the phase systems share: a combatant chooses while it has actions of the turn (and
/// action time) left, its actions cost what the actions-per-turn settings say, and the queued actions run one
/// after the other, each reported at once or, in dynamic combat, after the time between.
/// </summary>
public abstract class ActionsPerTurnBattle : BaseBattle
{
    protected abstract ActionsPerTurnSettings ActionsPerTurn { get; }

    protected abstract ActionTimeSettings ActionTime { get; }

    /// <summary>In dynamic combat: seconds between an action's start and the report of its finish.</summary>
    protected abstract float MinTimeBetween { get; }

    /// <summary>An empty queue hands on to the next chooser, instead of waiting for the turn's or phase's end.</summary>
    protected abstract bool ChoosesWhenQueueEmpty { get; }

    /// <summary>The next combatant chooses one frame from now; every call makes a run of its own.</summary>
    public abstract void GetNextAction();

    /// <summary>
    /// Puts the new combatant in the old one's place as the selecting combatant, in the performed order too; false
    /// when the old one was not selecting.
    /// </summary>
    protected static bool ChangeSelecting(ref Combatant? selecting, List<Combatant> performed, Combatant oldCombatant, Combatant newCombatant)
    {
        if (oldCombatant != selecting)
        {
            return false;
        }
        selecting = newCombatant;
        int at = performed.IndexOf(oldCombatant);
        if (at >= 0)
        {
            performed[at] = newCombatant;
        }
        return true;
    }

    /// <summary>Actions of the turn are left, and action time when the system counts it.</summary>
    public override bool CanChoose(Combatant combatant) =>
        combatant.Battle.UsedActionBar < combatant.Battle.ActionBar && (!ActionTime.useActionTime || combatant.Battle.ActionTime > 0);

    public override bool CanDecreaseActionTime(Combatant combatant) => ActionTime.CanDecrease(combatant);

    public override float GetDefendActionCost(Combatant user) => ActionsPerTurn.GetDefendCost(user);

    public override float GetEscapeActionCost(Combatant user) => ActionsPerTurn.GetEscapeCost(user);

    public override float GetNoneActionCost(Combatant user) => ActionsPerTurn.GetNoneCost(user);

    public override float GetChangeMemberActionCost(Combatant user) => ActionsPerTurn.GetChangeMemberCost(user);

    public override float GetGridMoveActionCost(Combatant user) => ActionsPerTurn.GetGridMoveCost(user);

    protected internal override void PerformNextAction3()
    {
        Battle battle = Halvex.Battle;
        if (!battle.IsBattleRunning)
        {
            return;
        }
        if (battle.Actions.Has)
        {
            PerformNextPerformable(battle, IsDynamicCombat, markFinished: false);
        }
        else if (ChoosesWhenQueueEmpty)
        {
            GetNextAction();
        }
    }

    public override void PerformingAction(BaseAction action)
    {
        if (IsDynamicCombat)
        {
            ReportPerforming(action, MinTimeBetween);
        }
    }
}
