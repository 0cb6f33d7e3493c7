using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.BattleSystems;

/// <summary>
/// An action that runs for some frames after it is performed and then ends as an action's end sequence does:
/// the cost leaves the bars (the turn value too in turn-based battles), the user is free again, and the queue is told.
/// </summary>
internal sealed class TurnAction : BaseAction
{
    private readonly List<string> log;
    private int framesLeft;

    public TurnAction(SystemCombatant user, int frames = 1, float cost = 1)
        : base(user)
    {
        log = user.Log;
        framesLeft = frames;
        actionCost = cost;
    }

    public int Performed { get; private set; }

    public bool Casts { get; set; }

    public override bool IsType(ActionType type) => type == ActionType.Attack;

    /// <summary>The first ask starts the cast: the action waits in the queue's casting list until the test ends the cast.</summary>
    public override bool IsCasting()
    {
        if (!Casts)
        {
            return false;
        }
        Casts = false;
        Halvex.Battle.Actions.AddCasting(this);
        return true;
    }

    public override void PerformAction()
    {
        Performed++;
        log.Add("perform " + User!.GetName());
        ((ScriptedActions)User.Actions).SetState(CombatantActionState.InAction);
        Halvex.Battle.Actions.AddActive(this);
    }

    public override void Tick()
    {
        if (--framesLeft > 0)
        {
            return;
        }
        Combatant user = User!;
        log.Add("end " + user.GetName());
        CombatantBattle battle = user.Battle;
        if (Halvex.Battle.System is TurnBasedBattle turnBased && consumeTime)
        {
            battle.TurnValue = turnBased.TurnValueAfterAction(user);
            battle.UsedActionBar -= actionCost;
            battle.ActionBar -= actionCost;
        }
        else if (Halvex.Battle.System is ActiveTimeBattle activeTime && actionCost > 0)
        {
            battle.UsedActionBar -= actionCost;
            battle.ActionBar = Math.Min(battle.ActionBar - actionCost, activeTime.maxTimebar);
        }
        if (battle.UsedActionBar >= battle.ActionBar)
        {
            // Its actions are used up: it gets new ones at its next turn.
            battle.ReceiveActionsPerTurn = true;
        }
        if (!Halvex.Battle.Actions.Queued.Any(queued => queued.User == user))
        {
            // Nothing of it is left to hand on: its bar may fill again.
            user.Actions.FinishAttackQueue = false;
        }
        ((ScriptedActions)user.Actions).SetState(CombatantActionState.Available);
        user.Actions.IsWaiting = false;
        Halvex.Battle.Actions.RemoveActive(this);
        Halvex.Battle.CheckBattleEnd();
        Halvex.Battle.Actions.Finished(this);
    }
}
